/*
 * Spins the bonus wheel until each distinct gift has been won, checking on every spin that the
 * backend's gain, the sector under the arrow and the claim dialog agree.
 */
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Wheel;
using Tandorela.Game.Look;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Economy;

public sealed class WheelSectorJourneys : EconomyJourney
{
    [Fact]
    public void Every_sector_grants_what_stands_under_the_arrow()
    {
        using var game = At("spin");
        var won = new HashSet<Gift>();
        // A gift won before leaves the set's count unchanged, so the loop goes on; at spins = 61
        // the range check fails instead of looping forever.
        for (var spins = 0; won.Count < game.Read(() => BonusItem.All.Count); spins++)
        {
            Assert.InRange(spins, 0, 60);
            var before = game.OnBackend;
            game.Tap("wheel-spin");
            game.Until(() => game.Shows("wheel-prize-claim"));

            var prize = Assert.Single(GainedSince(game, before));
            // The sector under the arrow is the one whose first child stands highest on the
            // screen.
            var top = game.Present().Where(node => node.Name == "sector").MaxBy(node => node.Children[0].ScreenPosition.Y)!;
            Assert.Equal(0, top.Children[0].ScreenPosition.X, tolerance: 1);
            Assert.Equal(AsShown(game, prize), (top.Children[0].Get<Image>().Sprite, top.Caption.Text));
            Assert.Equal($"{prize.Amount}", game.TextOf("wheel-prize-amount"));
            won.Add(prize);
            game.Tap("wheel-prize-claim");
            game.Time.Advance(TimeSpan.FromHours(4));
        }
    }
}
