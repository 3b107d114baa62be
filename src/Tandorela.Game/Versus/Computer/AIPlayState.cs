using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Computer;

/// <summary>
/// The computer's turn. It takes a moment over each move, as a person would; if it sees none, it waits for the clock.
/// </summary>
public sealed class AIPlayState(AIManager computer) : BaseState<AIManager>("AIPlayState", computer)
{
    private const float startTime = 2.5f;
    private const float waitForSecondMove = 1.75f;

    /// <summary>The moves that it has begun in this turn.</summary>
    private int AIMoveCount;

    private static BoardData Board => BoardData.Shared;

    private static PlayerManager Hands => PlayerManager.Instance;

    public override void StateEnter()
    {
        base.StateEnter();
        AIMoveCount = 0;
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
            PlayHard();
        }
        else
        {
            MoveDots(MoveSearch.EasyFindObjectToMove(Board));
        }
    }

    private static void PlayHard()
    {
        if (MoveSearch.FindCorner(Board) is { } corner)
        {
            MoveDots(corner);
        }
        else if (MoveSearch.SpecialElementOnBoard(Board) is { } special)
        {
            Hands.SetMoveParameters(special, other: null);
            Hands.Run(Hands.MoveSpecialDots(move: false));
        }
        else
        {
            MoveDots(MoveSearch.FindLongestLine(Board));
        }
    }
}
