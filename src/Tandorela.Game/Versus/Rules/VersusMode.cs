using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Play;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Skills;

namespace Tandorela.Game.Versus.Rules;

/// <summary>What the board's events mean in a versus match: whose points they are, what they charge and what they cost.</summary>
public class VersusMode : BoardMode
{
    private static AIManager Computer => AIManager.Instance;

    public override Component Host => Player;

    public override IBoardInput Input => Player;

    public override BoardLayers Layers => Player.View.Layers;

    public override Node StarTarget => UI.TurnOwner.Score.Node;

    public override bool IsLocalTurn => Player.IsLocalTurn;

    protected static PlayerManager Player => PlayerManager.Instance;

    protected static GameManager Match => GameManager.Instance;

    protected static InGameUIManager UI => InGameUIManager.Instance;

    public override void OnPopping(PopCause cause)
    {
        Match.DecreaseTimer = false;
        UI.LockActions();
        if (GameData.Shared.MoveCount == 1)
        {
            Match.FadeCountDown();
        }
    }

    public override void OnPieceTaken(Dot piece, PopCause cause)
    {
        UI.timer = 0;
        if (cause is PopCause.Skill or PopCause.Boost)
        {
            return;
        }

        if (IsLocalTurn)
        {
            Player.MyBoost.IncreaseCurrentQuestCount(piece.poolType);
            UI.BoostCheck(false);
        }
        else if (GameManager.AgainstComputer && Board.GameType == GameType.BasicGame)
        {
            Computer.BoostSO.IncreaseCurrentQuestCount(piece.poolType);
            Computer.ControlBoost();
        }
    }

    public override void OnScored(ScoreRise rise) => UI.IncreaseScore(rise);

    public override void OnLongMatch(GamePoolType kind, int count) => UI.PopCountText(kind, count);

    public override void OnExtraGold(int gold) =>
        Match.ExtraGold += IsLocalTurn && Board.GameType == GameType.BasicGame ? gold : 0;

    /// <summary>A move that makes a special element is free. Online each client reports only its own.</summary>
    public override void OnSpecialCreated()
    {
        if (GameManager.AgainstComputer)
        {
            Match.DecreaseLocalMoveCount = false;
        }
        else if (IsLocalTurn)
        {
            Match.DecreaseServerMoveCount = false;
        }
    }

    public override IEnumerator<Wait> ResolveDeadLock() => UI.WhileShuffling(base.ResolveDeadLock());

    public override void OnSettled() => Match.Run(Match.CheckPlayerTurn());

    /// <summary>A skill or a boost of either side has taken play away.</summary>
    public virtual void OnSkillBegun() { }

    /// <summary>Flies the player's special element in from one of the spawn points, and ends when it has landed.</summary>
    public virtual IEnumerator<Wait> DropSpecial(int spawnPoint, GamePoolType kind) =>
        Board.SpecialElementSkill(Player.DoubleElementSpawnPoints[spawnPoint], kind, Board.DrawSpecialSkillTarget());

    /// <param name="skillIndex">The skill's place in the panel.</param>
    public virtual IEnumerator<Wait> ShuffleBySkill(int skillIndex) => Board.ShuffleAndCheck();

    public virtual Task SpendSkill(InGameSkill skill) => ModelContainer.Shared.RemoveSkill(skill.SkillNameOnAPI, 1, owed: true);

    /// <summary>The player's skill has been set going and paid for.</summary>
    public virtual void OnSkillUsed(InGameSkill skill) { }
}
