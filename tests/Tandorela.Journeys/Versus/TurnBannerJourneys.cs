using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Versus;

/// <summary>The markers of the rounds and the banners of the turns.</summary>
public sealed class TurnBannerJourneys : TurnJourney
{
    [Fact]
    public void A_rounds_marker_rises_and_brightens_while_the_marker_before_it_sinks_back_and_fades()
    {
        var markers = game.Read(() => game.Find("rounds").Children.Where(node => node.Children.Any(child => child.Find<Label>() is not null)).ToList());
        game.Wait(0.7f);
        Assert.Equal((12f, 1.1f, 1f), game.Read(() => (markers[0].Y, markers[0].Scale.X, Number(markers[0]))));

        game.PlayUntilRound(2);
        game.Wait(0.6f);
        Assert.Equal(((12f, 1.1f, 1f), (0f, 1f, 0.5f)), game.Read(() =>
            ((markers[1].Y, markers[1].Scale.X, Number(markers[1])), (markers[0].Y, markers[0].Scale.X, Number(markers[0])))));

        static float Number(Node marker) => marker.Children.First(node => node.Find<Label>() is not null).Alpha;
    }

    /// <summary>The first turn's banner rests at 350 below its rail, those of the later hand-overs at 250.</summary>
    [Fact]
    public void The_first_turns_banner_rests_lower_than_the_banners_of_later_hand_overs()
    {
        var restingAt = new List<float>();
        game.Until(() => RecordRest() && game.HasTheMove, seconds: 30);
        while (game.MatchData.Round < 2 && game.AwaitMove())
        {
            game.PlayBestMove();
            game.Until(() => RecordRest() && (game.HasTheMove || game.MatchData.Round >= 2), seconds: 30);
        }

        game.Until(() => RecordRest() && game.HasTheMove, seconds: 30);
        Assert.Equal([-350f, -250f], restingAt.Distinct());

        bool RecordRest()
        {
            if (game.Present().FirstOrDefault(node => node.Path.EndsWith("rail/banner", StringComparison.Ordinal)) is
                { Active: true, Scale.X: > 0.999f } banner && !banner.IsTweening() && !restingAt.Contains(banner.Y))
            {
                restingAt.Add(banner.Y);
            }

            return true;
        }
    }
}
