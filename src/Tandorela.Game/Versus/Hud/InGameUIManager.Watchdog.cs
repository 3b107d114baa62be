using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

// Notices an online match in which nothing happens any more.
public sealed partial class InGameUIManager
{
    private const float DefaultWaitOpponentPanelTime = 5;
    private const float DefaultOpponentLeaveTime = 8;

    private Routine? watchdog;

    /// <summary>The seconds since the server's clock last ticked, which it does as long as it runs the match.</summary>
    private float secondsSinceTick;

    /// <summary>The seconds for which neither the clock nor the board has moved. Whatever shows life sets it to 0.</summary>
    public float timer { get; set; }

    /// <summary>Whether the screen says that it is waiting for the opponent.</summary>
    public bool IsStalled { get; private set; }

    /// <summary>Starts the watchdog anew. It only runs in an online match that has no result yet.</summary>
    public void CheckSliderValue()
    {
        StopWatchdog();
        if (GameManager.IsOnline && !Match.GameEnd)
        {
            watchdog = Run(Watch());
        }
    }

    public void StopWatchdog()
    {
        if (watchdog is { IsDone: false })
        {
            DeveloperLog.Write("CheckSliderValue break", new Color(0, 1, 1), "CheckSliderValue break");
        }

        watchdog?.Stop();
        ShowStall(false);
    }

    private static float Configured(float seconds, float fallback) => seconds > 0 ? seconds : fallback;

    private IEnumerator<Wait> Watch()
    {
        var settings = ModelContainer.Shared.GameSettings;
        var waitOpponentPanelTime = Configured(settings.game_wait_opponent_panel_time, DefaultWaitOpponentPanelTime);
        var opponentLeaveTime = Configured(settings.game_opponent_leave_time, DefaultOpponentLeaveTime);
        var remembered = TurnOwner.Timer.Value;
        for (timer = secondsSinceTick = 0;
            timer < opponentLeaveTime || LeavesItToTheServer();
            timer += DeltaTime, secondsSinceTick += DeltaTime)
        {
            // A show or a hand-over ends by itself, however long the clock stands still for it.
            if (TurnOwner.Timer.Value != remembered || popAnimationPlay || Match.CurrentState is HandOverState)
            {
                (remembered, timer) = (TurnOwner.Timer.Value, 0);
            }

            ShowStall(timer >= waitOpponentPanelTime);
            yield return Wait.NextFrame;
        }

        Match.ServerConnectionLost();

        // After a long cascade the other board may take long to catch up on a slow line, and nothing of that shows here. The
        // server sees it, and holds its clock until that board has settled too. If that board falls silent or gives up, the
        // server ends the match; until then its clock ticks.
        bool LeavesItToTheServer() => Match.AwaitsVerdict && secondsSinceTick < opponentLeaveTime;
    }

    private void ShowStall(bool stalled)
    {
        if (stalled == IsStalled)
        {
            return;
        }

        IsStalled = stalled;
        Ping.ShowStall(stalled);
        if (stalled)
        {
            OpponentTurnPanel.Cover();
            GameStatusBackground.DropIn(LocaleSelector.GetKeyValue("wait_opponent"), StatusBanner.DrawGradient);
            return;
        }

        GameStatusBackground.LiftOut();
        if (IsLocalTurn && Match.CurrentState == Match.Play)
        {
            OpponentTurnPanel.Uncover();
        }
    }
}
