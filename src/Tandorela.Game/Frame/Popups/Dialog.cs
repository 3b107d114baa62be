using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Popups;

/// <summary>A yes/no dialog. There is one of each size, so a second request fills the same panel anew.</summary>
public sealed record Dialog(Node Node, Label Title, Label Description, DialogButton Yes, DialogButton No)
{
    /// <summary>Shows the buttons that are given a text and hides the others.</summary>
    public void Offer(string? yes, string? no) => (Yes.Text, No.Text) = (yes, no);

    public void Close()
    {
        Node.Hide();
        Yes.Forget();
        No.Forget();
    }
}

/// <summary>
/// One of a dialog's buttons. It has one action at a time, so a press never answers an earlier question too. The click
/// feedback belongs to the action: a button without one does nothing at all.
/// </summary>
public sealed class DialogButton(Button button)
{
    /// <summary>Null while the button is hidden.</summary>
    public string? Text
    {
        get => button.Node.Active ? button.Caption.Text : null;
        set
        {
            button.Node.Active = value is not null;
            button.Caption.Text = value ?? "";
        }
    }

    /// <param name="once">
    /// Whether the first press uses the action up. That happens before it runs, so it may ask a new question.
    /// </param>
    /// <param name="clicksFirst">Whether the click feedback comes before the action, or after it.</param>
    public void Answer(Action action, bool once, bool clicksFirst)
    {
        Forget();
        if (once)
        {
            button.Clicked.Listen(Forget);
        }

        if (clicksFirst)
        {
            button.Clicked.Listen(Helper.ButtonClickAndVibration);
        }

        button.Clicked.Listen(action);
        if (!clicksFirst)
        {
            button.Clicked.Listen(Helper.ButtonClickAndVibration);
        }
    }

    public void Forget() => button.Clicked.RemoveListeners();
}
