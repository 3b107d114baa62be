/*
 * Lays out the rank page and registers its changing parts with their drivers: the two rank
 * pictures with the UIMachine, the sparkles with the shell's particles, and the rows with the
 * caller's entrance list. RankState then drives the slider, the scroll position and the entrance,
 * and RewardContainer fills the rows.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Ranks;

/// <summary>The way from the player's rank to the next, over the ladder of all ranks, which rises from the bottom.</summary>
internal sealed class RankView
{
    public RankView(UIMachine ui, Node page, List<Node> entrance)
    {
        // A row's position here is its rank index, which RewardContainer compares with the
        // player's and uses to pick the claim flag, so this order must stay that of the ladder.
        Rows = [.. Enumerable.Range(0, RankLadder.Names.Count).Select(index => new RankRewardCollaps(index))];
        rankStatuSlider = PlayerViews.ExperienceBar(ui, 520, 64);
        var (current, next) = (Kit.Picture(null, 210), Kit.Picture(null, 160));
        var sparkles = Kit.Sparkles(Theme.ContentWidth, 280);
        // Only the display is reversed, which puts the highest rank on top; Rows itself keeps its
        // order.
        RankPageScrollRect.Content.Holding(Rows.Reverse());

        page.Holding(
            Kit.Frame(Theme.ContentWidth, 320).At(0, 430).Holding(
                Kit.Glow(340, Theme.Gold.Top).At(-365, -5),
                current.At(-365, -5).Floating(6),
                next.At(375, -5),
                PlayerViews.RankName(ui, Theme.Title with { Size = 64 }, 480).At(10, 35),
                rankStatuSlider.At(10, -55),
                sparkles),
            Kit.Ribbon("page_ranks", 640).At(0, 600),
            RankPageScrollRect.At(0, -240));
        ui.CurrentRankImage.Add(current);
        ui.NextRankImage.Add(next);
        ui.Shell.Particles.RankStateParticles.Add(sparkles);
        // Rows start transparent, so they stay unseen until RankState runs the entrance.
        entrance.AddRange(Rows.Select(row => row.Node.Faded(0)));
    }

    /// <summary>From Stone upwards.</summary>
    public IReadOnlyList<RankRewardCollaps> Rows { get; }

    public Slider rankStatuSlider { get; }

    public ScrollView RankPageScrollRect { get; } =
        Kit.List("rank-road", Theme.ContentWidth, 1000).With(new ScrollController());
}
