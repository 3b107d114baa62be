using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Computer;

/// <summary>
/// The computer's turn. It takes a moment over each move, as a person would. When its own search sees nothing, it plays
/// any swap that pops; only on a board without one does it wait for the clock.
/// </summary>
public sealed class AIPlayState(AIManager computer) : BaseState<AIManager>("AIPlayState", computer)
{
    private const float startTime = 2.5f;
    private const float waitForSecondMove = 1.75f;

    /// <summary>How far the easy computer must be behind before it thinks of a skill.</summary>
    private const int SkillScoreDifference = 15;

    /// <summary>It thinks of one at every other second move, and then uses it three times in thirteen.</summary>
    private const float EasySkillChance = 3 / 26f;

    private bool skillUsed;

    /// <summary>The moves that it has begun in this turn.</summary>
    private int AIMoveCount;

    private static BoardData Board => BoardData.Shared;

    private static PlayerManager Hands => PlayerManager.Instance;

    private static bool AllowsSkills =>
        Board.GameType == GameType.BasicGame && GameData.Shared.Round is not (1 or GameManager.Rounds);

    public override void StateEnter()
    {
        base.StateEnter();
        (AIMoveCount, skillUsed) = (0, false);
        MoveAgain();
    }

    /// <summary>Makes its next move: the first, the second, or one that a special element earned.</summary>
    public void MoveAgain() => Machine.Run(ThinkAndMove(++AIMoveCount));

    private static void MoveDots(Swap? swap)
    {
        if (swap is var (from, to))
        {
            Hands.SetMoveParameters(Board[from]!, Board[to]);
            Hands.Run(Hands.MoveDots());
        }
    }

    private IEnumerator<Wait> ThinkAndMove(int move)
    {
        yield return Wait.Seconds(move == 2 ? waitForSecondMove : startTime);
        yield return Wait.While(() => GameManager.IsMoveRunning);
        if (Machine.difficultyLevel == AIDifficultyLevel.Hard)
        {
            HardFindObjectToMove();
        }
        else
        {
            yield return Wait.For(PlayEasy(move));
        }
    }

    /// <summary>The easy search, which looks at one cell a frame, from the bottom left.</summary>
    private static IEnumerator<Wait> EasyFindObjectToMove()
    {
        foreach (var cell in Board.Cells)
        {
            if (MoveSearch.EasyMoveFrom(Board, cell) is { } swap)
            {
                MoveDots(swap);
                yield break;
            }

            yield return Wait.NextFrame;
        }

        MoveDots(MoveSearch.AnyMove(Board));
    }

    private IEnumerator<Wait> PlayEasy(int move)
    {
        var isBehind = Board.PlayerScore - Board.OpponentScore >= SkillScoreDifference;
        if (move == 1 && Machine.BoostSO.CanBeUsed)
        {
            Hands.Run(Machine.BoostSO.UseBoost(fromServer: true));
        }
        else if (move == 2 && isBehind && AllowsSkills && GameData.Shared.Round < GameManager.Rounds
            && World.Chance.Happens(EasySkillChance))
        {
            Hands.Run(World.Chance.Pick(Hands.Skills.LesserPowers).AISkill());
        }
        else
        {
            yield return Wait.For(EasyFindObjectToMove());
        }
    }

    /// <summary>
    /// The hard search, which plays what it chooses at once: a T or L, the boost, a special element, a skill or the longest line.
    /// </summary>
    private void HardFindObjectToMove()
    {
        if (MoveSearch.FindCorner(Board) is { } corner)
        {
            MoveDots(corner);
        }
        else if (Machine.BoostSO.CanBeUsed)
        {
            Hands.Run(Machine.BoostSO.UseBoost(fromServer: true));
        }
        else if (MoveSearch.SpecialElementOnBoard(Board) is { } special)
        {
            Hands.SetMoveParameters(special, other: null);
            Hands.Run(Hands.MoveSpecialDots(move: false));
        }
        else if (AllowsSkills && !skillUsed && AISkillData.ChoiceRandom(Machine.AISkillData, World.Chance).SkillIndex is { } index)
        {
            skillUsed = true;
            Hands.Run(Hands.Skills.Powers[index].AISkill());
        }
        else
        {
            MoveDots(MoveSearch.FindLongestLine(Board) ?? MoveSearch.AnyMove(Board));
        }
    }
}
