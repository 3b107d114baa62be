using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Online;

public sealed class FirstTurnJourneys : FirstTurnJourney
{
    [Fact]
    public void A_player_who_is_ready_before_the_opponent_is_told_to_get_ready()
    {
        Array.ForEach(duel.Both, game => game.SearchMatch());
        duel.One.Until(() => duel.Both.All(game => game.MatchData.MatchToken.Length > 0));
        duel.Two.Network.Delay = 3;
        duel.One.Until(() => duel.One.Shows("start_match"), 30);

        duel.Meet();
        Assert.False(duel.One.Shows("start_match"));
    }

    /// <summary>Player A has the first turn: as soon as the match is found, both screens show its badge with nothing scored.</summary>
    [Fact]
    public void A_match_that_is_found_shows_the_badge_of_the_first_turn_on_player_A_s_side_alone()
    {
        Array.ForEach(duel.Both, game => game.SearchMatch());
        duel.One.Until(() => duel.Both.All(game => game.MatchData.MatchToken.Length > 0));
        duel.One.Wait(0.5f);

        foreach (var game in duel.Both)
        {
            var isA = game.Read(() => PlayerManager.Instance.Player) == PlayerEnum.PlayerA;
            var (a, b) = (Badge(game, mine: isA), Badge(game, mine: !isA));
            Assert.NotEqual(game.Match.Play, game.Read(() => game.Match.CurrentState));
            Assert.Equal((1f, 0f, "0"), (a.Scale.X, b.Scale.X, a.Caption.Text));
        }

        static Node Badge(Pilot game, bool mine) => game.Read(() =>
            (mine ? InGameUIManager.Instance.Mine : InGameUIManager.Instance.Theirs).Score.Node.Children.Single(node => node.Name == "turn-score"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void The_first_turn_begins_with_a_full_clock_when_its_owner_may_move(float oneDelay, float twoDelay) =>
        BeginsWithAFullClock(oneDelay, twoDelay);
}

/// <summary>A second line so slow that the match takes long: in a class of its own, so that it runs beside the others.</summary>
public sealed class SlowLineFirstTurnJourneys : FirstTurnJourney
{
    [Theory]
    [InlineData(0, 2)]
    public void The_first_turn_begins_with_a_full_clock_when_its_owner_may_move(float oneDelay, float twoDelay) =>
        BeginsWithAFullClock(oneDelay, twoDelay);
}

/// <summary>Two players whose search, opening and rematch are watched for the clock of the first turn.</summary>
public abstract class FirstTurnJourney : OnlineJourney
{
    /// <summary>
    /// The clock of the first turn stands still through the opening, however slow either line, until the board is the
    /// owner's to play: of a random pairing and of a rematch.
    /// </summary>
    protected void BeginsWithAFullClock(float oneDelay, float twoDelay)
    {
        (duel.One.Network.Delay, duel.Two.Network.Delay) = (oneDelay, twoDelay);
        duel.Search();
        Assert.Equal(TurnSeconds, ClockOf(duel.Mover), tolerance: 0.2);

        duel.PlayToTheEnd();
        duel.One.Tap("play-again");
        duel.Two.PlayAnother("rematch-yes");
        duel.Meet();
        Assert.Equal(TurnSeconds, ClockOf(duel.Mover), tolerance: 0.2);

        static float ClockOf(Pilot game) => game.Read(() => InGameUIManager.Instance.Mine.Timer.Value);
    }
}
