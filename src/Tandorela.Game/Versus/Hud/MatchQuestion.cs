/*
 * Puts one yes/no question at a time on a modal of its own. Ask sets the text, the price and the
 * callback and shows the modal; a button leads to Answer, which hides it and passes the choice on.
 * Asking again before an answer replaces the callback, so the earlier asker hears nothing.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The match's own yes/no popup, so that what the opponent asks never replaces one on the popup layer.</summary>
public sealed class MatchQuestion : IHasNode
{
    private const float Width = 880;

    private readonly Label text;
    private readonly Node cost = Kit.Counter("price", "items/gold", 280);
    private Action<bool>? answered;

    /// <summary>Its buttons are named after it: "voice-yes" and "voice-no".</summary>
    public MatchQuestion(string name, string titleKey, Sprite icon)
    {
        var inner = Kit.PanelContentWidth(Width);
        text = Kit.PlayerText(Theme.Body.Left with { Size = 42 }, inner - 230, 220);
        Node = Kit.Modal($"{name}-question", Kit.Panel(name, titleKey, Width, close: null,
            Kit.Card(inner, 270).Holding(Kit.Row(30, Kit.Picture(icon, 140), text).At(0, 5)),
            cost,
            Kit.Row(30,
                Kit.Button($"{name}-no", "no", Theme.Violet, (inner - 30) / 2).Does(() => Answer(false)),
                Kit.Button($"{name}-yes", "yes", Theme.Green, (inner - 30) / 2).Does(() => Answer(true)))));
    }

    public Node Node { get; }

    /// <summary>
    /// Without a price the counter is hidden; a price of 50 reads "-50".
    /// </summary>
    public void Ask(string question, Action<bool> answer, int? price = null)
    {
        (text.Text, answered) = (question, answer);
        (cost.Active, cost.Caption.Text) = (price is not null, $"-{price}");
        Node.Show();
    }

    /// <summary>
    /// Here a no only closes the question.
    /// </summary>
    public void Ask(string question, Action yes, int? price = null) =>
        Ask(question, agrees => (agrees ? yes : null)?.Invoke(), price);

    /// <summary>Closes the question unanswered.</summary>
    public void Withdraw() => (Node.Active, answered) = (false, null);

    private void Answer(bool agrees)
    {
        // Hidden before the callback runs, so that a callback which asks the next question leaves
        // that one on screen.
        Node.Hide();
        answered?.Invoke(agrees);
    }
}
