/*
 * Lays out the pot's screen and returns the machine that brings it to life. The labels start at
 * zero and the pile starts empty; the machine is given these same nodes and later writes the
 * figures and drops coins into them. The pieces that make an entrance are also added to the
 * caller's list.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.MoneyBox;

/// <summary>A glass pot on a framed panel in the cave, under the season's clock and over its amount.</summary>
internal static class MoneyBoxView
{
    private const float PotY = 0;
    private const float FloorY = -315;
    private const float PanelTop = 750;
    private const float PanelBottom = -540;

    public static MoneyboxMachine Build(UIMachine ui, List<Node> entrance)
    {
        var clock = Kit.Column(6,
            Kit.Text("money_box_ends", Theme.Caption with { Size = 44 }, 860, 56),
            Kit.Row(16,
                Dial("days", out var days), Dial("hours", out var hours),
                Dial("minutes", out var minutes), Dial("seconds", out var seconds)));
        // The pile hangs inside the pot with its origin on the floor, so coin places can be
        // measured from there and move and scale with the pot.
        var pile = new Node("pile").At(0, FloorY);
        var pot = Kit.Picture("shop/money-box", 880, 990).Node.Holding(pile, Kit.Sparkles(560, 560).At(0, -100));
        var amount = Kit.Value(Theme.Banner with { Size = 104, Wraps = false }, 520, 130, "0").Named("money-box-amount");
        var plate = Kit.Frame(780, 200).Holding(Kit.Picture("items/gold", 130).At(-280, 7), amount.At(60, 7));
        var note = Kit.Note("money_box_text", Theme.ContentWidth, 170);
        // Height and centre both follow from the two edges: 750 and -540 give 1290 high, centred
        // at 105.
        var panel = Kit.Frame(Theme.ContentWidth, PanelTop - PanelBottom).At(0, (PanelTop + PanelBottom) / 2);

        var screen = MenuKit.FullScreen("money-box", "menu_money_box", ui.CloseButton,
            panel, Kit.Glow(900, Theme.Gold.Top).At(0, PotY), clock.At(0, 605), pot.At(0, PotY), plate.At(0, PanelBottom - 100),
            note.At(0, -830));
        // These start at scale zero and stay unseen until the caller scales them in; the panel is
        // left out, so it stands there from the start.
        entrance.AddRange(new[] { pot, clock, plate, note }.Select(piece => piece.Scaled(0)));
        ui.Shell.Screens.Holding(screen.Against("backdrops/cave"));
        return screen.Add(new MoneyboxMachine
        {
            MoneyBoxAmountText = amount,
            GoldSpawnAreaRect = pile,
            DaysText = days,
            HoursText = hours,
            MinutesText = minutes,
            SecondsText = seconds,
        });
    }

    private static Node Dial(string unit, out Label number) => Kit.Slab(Theme.Violet, 205, 160).Node.Holding(
        Kit.Value(Theme.Title with { Size = 76, Wraps = false }, 180, 90, "0").At(0, 26).As(out number),
        Kit.Text($"money_box_{unit}", Theme.Small with { Wraps = false }, 185, 44).At(0, -40))
        .Named($"season-{unit}");
}
