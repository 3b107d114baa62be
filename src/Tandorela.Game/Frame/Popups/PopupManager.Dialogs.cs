/*
 * Lets callers build a question as one chain of calls on either of two shared dialogs. Each call
 * changes its panel at once and returns the manager, so texts, buttons and actions belong before
 * the call that shows the panel. Closing hides a panel and drops both actions but keeps its title
 * and description, so a new question should set them all.
 */
namespace Tandorela.Game.Frame.Popups;

// The layer never closes a dialog by itself: each action closes it, before or after its own work.
public sealed partial class PopupManager
{
    /// <summary>The big dialog.</summary>
    public required Dialog OtherPanel { get; init; }

    /// <summary>
    /// The small dialog. It is independent of the big one: showing or closing either leaves the
    /// other as it is.
    /// </summary>
    public required Dialog MiniPanel { get; init; }

    /// <summary>Whether either dialog waits for an answer.</summary>
    public bool IsAsking => OtherPanel.Node.Active || MiniPanel.Node.Active;

    public PopupManager Title(string titleMessage) => Chain(() => OtherPanel.Title.Text = titleMessage);

    public PopupManager Description(string description) => Chain(() => OtherPanel.Description.Text = description);

    public PopupManager ShowAllButton(string yesMessage, string noMessage) =>
        Chain(() => OtherPanel.Offer(yesMessage, noMessage));

    /// <summary>
    /// The action runs before the click feedback and is used up by the first press.
    /// </summary>
    public PopupManager YesAction(Action action) => Chain(() => OtherPanel.Yes.Answer(action, once: true, clicksFirst: false));

    public PopupManager NoAction(Action action) => Chain(() => OtherPanel.No.Answer(action, once: true, clicksFirst: false));

    public PopupManager ShowPanel() => Chain(OtherPanel.Node.Show);

    public PopupManager ClosePanel() => Chain(OtherPanel.Close);

    public PopupManager MiniTitle(string titleMessage) => Chain(() => MiniPanel.Title.Text = titleMessage);

    public PopupManager MiniDescription(string description) => Chain(() => MiniPanel.Description.Text = description);

    public PopupManager MiniShowAllButton(string yesMessage, string noMessage) =>
        Chain(() => MiniPanel.Offer(yesMessage, noMessage));

    /// <param name="closeOtherButton">When false, the no button stays as it is.</param>
    public PopupManager MiniYesButt(string yesMessage, bool closeOtherButton) =>
        Chain(() => MiniPanel.Offer(yesMessage, closeOtherButton ? null : MiniPanel.No.Text));

    /// <summary>
    /// Unlike the big dialog's yes, the click feedback comes before the action here.
    /// </summary>
    public PopupManager MiniYesAction(Action action) => Chain(() => MiniPanel.Yes.Answer(action, once: true, clicksFirst: true));

    /// <summary>
    /// This action outlasts a press: it answers again each time until another replaces it or the
    /// panel is closed.
    /// </summary>
    public PopupManager MiniNoAction(Action action) => Chain(() => MiniPanel.No.Answer(action, once: false, clicksFirst: false));

    public PopupManager MiniShowPanel() => Chain(MiniPanel.Node.Show);

    public PopupManager MiniClosePanel() => Chain(MiniPanel.Close);

    /// <summary>
    /// The change runs before the return, so a chain takes effect strictly from left to right and
    /// nothing waits for its end.
    /// </summary>
    private PopupManager Chain(Action change)
    {
        change();
        return this;
    }
}
