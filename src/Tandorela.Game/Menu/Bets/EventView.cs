/*
 * Builds the bet page's content once, in the constructor, and hands its moving parts to others.
 * The stake cards open the bet popup by index, their captions are left for BetPopup.BetAmountsTMP
 * to write, the sparkles join the shell's particle list, and the cards join the entrance list that
 * EventState passes in.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Bets;

/// <summary>Two dragons over a heap of gold, and the stakes to play them for.</summary>
internal sealed class EventView
{
    private const float CardWidth = 235;
    private const float CardHeight = 300;

    public EventView(UIMachine ui, Node page, BetPopup popup, List<Node> entrance)
    {
        var amounts = Enumerable.Range(0, BetPopup.AmountCount);
        // A card knows its place among the offered amounts but not the amount itself. The popup
        // opens with that place as its first choice, provided that the player has an egg.
        Cards = [.. amounts.Select(index => ui.NeedsServer(StakeCard(index)).Does(() => popup.Open(index)))];
        var more = Card("coming-soon", "icons/gift", Theme.Blue, Kit.Text("coming_soon", Theme.Caption, CardWidth - 40, 70))
            .Does(ui.ComingSoonButton.Raise);
        var sparkles = Kit.Sparkles(900, 500).At(0, 300);

        page.Holding(
            Kit.Glow(760, Theme.Gold.Top).At(0, 290),
            Kit.Rig("dragon-fire", 440, loop: "idle").At(-300, 300),
            Kit.Rig("dragon-ice", 440, loop: "idle").At(300, 300).Mirrored(),
            Kit.Picture("shop/gold-8", 330).At(0, 230),
            sparkles,
            Kit.Ribbon("bet_title", 640).At(0, 600),
            Kit.Card(Theme.ContentWidth, 130, Theme.Night).At(0, 10)
                .Holding(Kit.Text("bet_description", Theme.Caption with { Size = 36 }, Theme.ContentWidth - 60, 104).At(0, 5)),
            Kit.Grid(4, 20, [.. Cards, more]).At(0, -400));

        // EventState plays and stops this list as the page comes and goes, so sparkles left out of
        // it would miss both.
        ui.Shell.Particles.EventStateParticles.Add(sparkles);
        // The cards start at scale zero, the coming-soon card last in the list, and stay unseen
        // until something scales them up. AddRange is what runs the lazy Select, and with it the
        // scaling.
        entrance.AddRange(Cards.Append(more).Select(card => card.Node.Scaled(0)));
    }

    public IReadOnlyList<Button> Cards { get; }

    /// <summary>
    /// Picture names count from one: index 0 takes gold-1 and index 6 takes gold-7. A larger
    /// AmountCount needs more pictures.
    /// </summary>
    private static Button StakeCard(int index) => Card($"stake-{index}", $"shop/gold-{index + 1}", Theme.Violet,
        Kit.Value(Theme.Title with { Size = 54, Wraps = false }, CardWidth - 40, 70));

    /// <summary>
    /// The caption and the well behind it share the offset of -86, so they have to be moved
    /// together.
    /// </summary>
    private static Button Card(string name, Sprite picture, Palette palette, Label caption) => Kit.Pressable(
        name, CardWidth, CardHeight,
        Kit.Slab(palette, CardWidth, CardHeight),
        Kit.Glow(260, Theme.Gold.Top).At(0, 45),
        Kit.Picture(picture, 180).At(0, 45),
        Kit.Well(CardWidth - 30, 74).At(0, -86),
        caption.At(0, -86));
}
