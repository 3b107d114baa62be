using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Online;
using Tandorela.Game.Online.Chat;

namespace Tandorela.Game.Menu.Shell;

/// <summary>
/// The dialog of a screen that needs the chat server and does not have it. A connection hides it. A retry waits ten seconds
/// and then enters anew whichever screen that needs the chat server is current, even when the dialog was closed meanwhile.
/// </summary>
public sealed class ServerPopup : Component
{
    private const int MaxTime = 10;
    private const float HalfStep = 0.5f;

    private MenuState? screen;
    private Action? closeAction;

    private static CHT_ClientSetup Chat => CHT_ClientSetup.Instance;

    private static UIMachine Menu => UIMachine.Instance;

    private static GameModManager RunMode => GameModManager.Instance;

    public required Node canvas { get; init; }

    public required Button tryAgainButton { get; init; }

    public required Label timeText { get; init; }

    /// <summary>Shows the dialog unless the chat client is connected.</summary>
    /// <param name="waiting">The screen that is entered anew once the connection is made, or a retry has run out.</param>
    public void SetServerPopup(MenuState waiting, Action close)
    {
        if (!Chat.isConnected)
        {
            (screen, closeAction) = (waiting, close);
            timeText.Node.Hide();
            tryAgainButton.Caption.Key = "please_try_again";
            tryAgainButton.Interactable = true;
            canvas.Open();
        }
    }

    internal void Close()
    {
        screen = null;
        canvas.Close();
        closeAction?.Invoke();
    }

    internal void TryAgain()
    {
        tryAgainButton.Caption.Key = "please_wait";
        tryAgainButton.Interactable = false;
        RunMode.InitChatServer();
        StopRoutines();
        Run(SecondsAnimator());
    }

    protected override void OnUpdate()
    {
        if (screen is not null && (Chat.isConnected || !screen.IsCurrent))
        {
            TimeOutParameterReset();
        }
    }

    /// <summary>Each second is two half steps: the label changes at the middle of it, so it reads "09" after half a
    /// second and "00" half a second before the wait ends. Until the first change it keeps what it last said.</summary>
    private IEnumerator<Wait> SecondsAnimator()
    {
        timeText.Node.Show();
        for (var currentTime = MaxTime; currentTime > 0;)
        {
            currentTime--;
            yield return Wait.Seconds(HalfStep);
            timeText.Text = $"{currentTime:00}";
            timeText.Bump(1.5f);
            yield return Wait.Seconds(HalfStep);
        }

        TimeOutParameterReset(screen ?? Array.Find<MenuState>([Menu.TeamState, Menu.MessagesState], state => state.IsCurrent));
    }

    private void TimeOutParameterReset() => TimeOutParameterReset(screen);

    private void TimeOutParameterReset(MenuState? waiting)
    {
        Dismiss();
        if (waiting is { IsCurrent: true })
        {
            Menu.ChangeState(waiting);
        }
    }

    private void Dismiss()
    {
        StopRoutines();
        screen = null;
        canvas.Close();
    }
}
