using Tandorela.Game.Online.Chat;

namespace Tandorela.Game.Menu.Shell;

/// <summary>The dialog of a screen that needs the chat server and does not have it. A connection hides it.</summary>
public sealed class ServerPopup : Component
{
    private const int MaxTime = 10;

    private MenuState? screen;
    private Action? closeAction;

    public required Node canvas { get; init; }

    public required Button tryAgainButton { get; init; }

    public required Label timeText { get; init; }

    /// <summary>Shows the dialog unless the chat client is connected.</summary>
    /// <param name="waiting">The screen that is entered anew once the connection is made, or a retry has run out.</param>
    public void SetServerPopup(MenuState waiting, Action close)
    {
        if (!CHT_ClientSetup.Instance.isConnected)
        {
            StopRoutines();
            (screen, closeAction) = (waiting, close);
            timeText.Node.Hide();
            tryAgainButton.Caption.Key = "please_try_again";
            tryAgainButton.Interactable = true;
            canvas.Open();
        }
    }

    internal void Close()
    {
        Dismiss();
        closeAction?.Invoke();
    }

    internal void TryAgain()
    {
        tryAgainButton.Caption.Key = "please_wait";
        tryAgainButton.Interactable = false;
        GameModManager.Instance.InitChatServer();
        Run(SecondsAnimator());
    }

    protected override void OnUpdate()
    {
        if (screen is not null && (CHT_ClientSetup.Instance.isConnected || !screen.IsCurrent))
        {
            TimeOutParameterReset();
        }
    }

    private IEnumerator<Wait> SecondsAnimator()
    {
        timeText.Node.Show();
        for (var currentTime = MaxTime - 1; currentTime >= 0; currentTime--)
        {
            timeText.Text = $"{currentTime:00}";
            timeText.Bump(1.5f);
            yield return Wait.Seconds(1);
        }

        TimeOutParameterReset();
    }

    private void TimeOutParameterReset()
    {
        var waiting = screen;
        Dismiss();
        if (waiting is { IsCurrent: true })
        {
            UIMachine.Instance.ChangeState(waiting);
        }
    }

    private void Dismiss()
    {
        StopRoutines();
        screen = null;
        canvas.Close();
    }
}
