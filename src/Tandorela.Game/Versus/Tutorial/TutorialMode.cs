using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Skills;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>The board of the tutorial: fixed refills, no turns and no backend. A settled move ends the step.</summary>
public sealed class TutorialMode : VersusMode
{
    private static readonly Cell SpecialTarget = new(0, 4);

    private static TutorialManager Tutorial => TutorialManager.Instance;

    public override void OnPopping(PopCause cause) => Tutorial.Guide.StepAside();

    public override void OnPieceTaken(Dot piece, PopCause cause) { }

    public override void OnScored(ScoreRise rise) => UI.Mine.Score.CountTo(rise.To);

    public override void OnLongMatch(GamePoolType kind, int count) => UI.Mine.Dragon.React("cheer");

    /// <summary>The T or L that the tutorial teaches is counted out as in a match.</summary>
    public override void OnCornerMatch(GamePoolType kind, int count) => UI.PopCountText(kind, count);

    public override void OnSkillBegun() => Tutorial.Guide.StepAside();

    public override void RequestRefill() =>
        Host.Run(Tutorial.TutorialIndex == TutorialManager.DragonStep ? MoveOn() : Board.Refill(TutorialBoards.tutorial0));

    public override void OnSettled() => Host.Run(MoveOn());

    /// <summary>A fixed refill may leave no move; the next step brings a board of its own, so nothing is shuffled.</summary>
    public override IEnumerator<Wait> ResolveDeadLock()
    {
        yield break;
    }

    public override IEnumerator<Wait> DropSpecial(int spawnPoint, GamePoolType kind) =>
        Board.SpecialElementSkill(Player.DoubleElementSpawnPoints[spawnPoint], kind, SpecialTarget);

    public override Task SpendSkill(InGameSkill skill)
    {
        TutorialManager.Grant(null);
        if (skill is HammerSkill)
        {
            Tutorial.Guide.HammerChanges();
        }

        return Task.CompletedTask;
    }

    public override void OnSkillUsed(InGameSkill skill) => Tutorial.FollowUp(skill);

    private static IEnumerator<Wait> MoveOn()
    {
        yield return Wait.While(() => UI.popAnimationPlay);
        Tutorial.NextState();
    }
}
