/*
 * Lays out the bet window and shows the state that BetPopup holds; it keeps no bet of its own.
 * Taps go to the popup, which settles the amount and calls Show with the result. The chips, their
 * gold marks and the backend's offered amounts share one index, which ties a tap to an amount and
 * an amount to its mark.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Bets;

/// <summary>The bet window: the offered amounts, a stepper around the bet, and the button that stakes it.</summary>
internal sealed class BetView
{
    private const float Width = 980;
    private const float ChipWidth = 200;
    private const float ChipHeight = 120;

    /// <summary>
    /// Filled by Chip, one gold slab for each chip, in the order of the index.
    /// </summary>
    private readonly List<Node> marks = [];
    private readonly Label betValueIF = Kit.Value(Theme.Title with { Size = 84, Wraps = false }, 320, 120).Named("bet-value");

    /// <summary>
    /// BetPopup calls this from its own constructor, before its view field is set, so its methods
    /// may only be hooked up here, not called.
    /// </summary>
    public BetView(UIMachine ui, BetPopup popup)
    {
        // The collection expression runs the query once and in order, which Chip relies on. The
        // amount is looked up when a chip is tapped, so a chip holds just its index.
        Amounts = [.. Enumerable.Range(0, BetPopup.AmountCount).Select(index => Chip(index).Does(() => popup.Choose(index)))];
        Node = MenuKit.Window("bet", "bet_title", Width, close: null,
            Kit.Emblem("icons/bet", Theme.Gold, 240),
            Kit.Paragraph("bet_choose", Theme.Caption, Kit.PanelContentWidth(Width)),
            Kit.Grid(4, 20, Amounts),
            Kit.Row(24,
                reduceButton.Does(popup.ReduceBet),
                Kit.Well(520, 150).Holding(Kit.Picture("items/gold", 110).At(-180, 0), betValueIF.At(50, 0)),
                increaseButton.Does(popup.IncreaseBet)),
            Kit.Button("bet-confirm", "play", Theme.Green, width: 560, height: 160, icon: "icons/swords").Does(popup.Confirm));
        ui.Shell.Popups.Holding(Node);
    }

    public Node Node { get; }

    public IReadOnlyList<Button> Amounts { get; }

    /// <summary>
    /// Off while the bet stands at the minimum; BetPopup decides this each time it sets a bet.
    /// </summary>
    public Button reduceButton { get; } = Kit.IconButton("bet-reduce", "icons/minus", Theme.Blue, 140);

    public Button increaseButton { get; } = Kit.IconButton("bet-increase", "icons/plus", Theme.Blue, 140);

    /// <summary>
    /// With 100 and 500 on offer, a bet of 500 marks the second chip and a bet of 550 marks none.
    /// The number swells on each call, even if the bet has stayed the same.
    /// </summary>
    public void Show(int bet, Predicate<int> isChosen)
    {
        betValueIF.Text = $"{bet}";
        betValueIF.Bump();
        foreach (var (index, mark) in marks.Index())
        {
            mark.Active = isChosen(index);
        }
    }

    private Button Chip(int index)
    {
        // The mark must land at this very index, since it is read back from the list just below.
        // Building chips out of order, or twice, would break that.
        marks.Add(Kit.Slab(Theme.Gold, ChipWidth, ChipHeight, radius: 36).Node);
        return Kit.Pressable($"bet-amount-{index}", ChipWidth, ChipHeight,
            Kit.Slab(Theme.Violet, ChipWidth, ChipHeight, radius: 36),
            marks[index],
            Kit.Value(Theme.Caption with { Size = 46, Wraps = false }, ChipWidth - 24, 80).At(0, 7));
    }
}
