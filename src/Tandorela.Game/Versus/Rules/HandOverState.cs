using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Rules;

/// <summary>
/// The pause between two turns, in which no move is taken. It ends in play. Online, both timers fill up a second into it,
/// once the board is ready; against the computer the screen fills them as it announces the turn.
/// </summary>
public abstract class HandOverState(string name, GameManager match) : BaseState<GameManager>(name, match)
{
    private const float playerTurnChangeStartWaitTime = 1;

    private Routine? running;

    private static AIManager Computer => AIManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    private protected static GameData Data => GameData.Shared;

    /// <summary>From the moment that the new turn is set up to its first move.</summary>
    private protected abstract float AnnouncementTime { get; }

    /// <summary>Whether the countdown falls silent at once, or only once the pause has begun.</summary>
    private protected virtual bool HushesAtOnce => false;

    public override void StateEnter()
    {
        base.StateEnter();
        running = Machine.Run(HandOver());
    }

    /// <summary>The server may pass the turn on again before this hand-over is through.</summary>
    public override void StateExit() => running?.Stop();

    /// <summary>What happens to the board before the new turn is set up.</summary>
    private protected virtual IEnumerator<Wait> PrepareBoard()
    {
        yield break;
    }

    private protected virtual void OnAnnounced() { }

    /// <summary>Whether the new owner reports the board once it is prepared, so that both clients begin alike.</summary>
    private protected virtual bool ReportsBoard => false;

    private IEnumerator<Wait> HandOver()
    {
        var player = Player;
        (player.CanPlay, player.Hammer) = (false, false);
        if (HushesAtOnce)
        {
            Machine.FadeCountDown();
        }

        yield return Wait.Seconds(playerTurnChangeStartWaitTime);
        Machine.FadeCountDown();
        yield return Wait.For(PrepareBoard());
        if (ReportsBoard)
        {
            player.Mode.OnGridChanged();
        }

        if (GameManager.IsOnline)
        {
            UI.ControlSliders();
        }

        if (GameManager.AgainstComputer)
        {
            var computer = Computer;
            (Machine.MoveTimeLocalVariable, Data.MoveCount) = (Data.MoveTime, GameData.MovesPerTurn);
            computer.ChangeState(player.IsLocalTurn ? computer.WaitForTurn : computer.Play);
        }

        yield return Wait.Seconds(AnnouncementTime);
        OnAnnounced();
        player.BeginTurn();
        Machine.EnterPlay();
    }
}

/// <summary>Passes the turn within a round.</summary>
public sealed class PlayerTurnChange(GameManager match) : HandOverState("PlayerTurnChanged", match)
{
    private protected override float AnnouncementTime => 1;
}
