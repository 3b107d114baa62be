/*
 * Runs the game under Pilot and checks what it hands to the world around it: shared links and
 * pictures, browser pages, place reports and reminders. A test launches its game, acts inside Do,
 * lets time run with Wait, Step or Until, and then reads what was recorded, such as
 * game.Share.Items or game.Browser.Pages. The acting call comes before time passes, because its
 * outcome shows only once the game has run on. Games are held by using declarations, so they are
 * disposed when the test ends.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Look;
using Tandorela.Game.Platform;
using Tandorela.Game.Platform.Local;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Start;

public sealed class OutreachJourneys
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_shared_challenge_leads_to_the_match_while_the_menu_lives(bool cancelled, bool menuLeft, bool redirected)
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Name = "Ember" });
        game.Share.Cancels = cancelled;
        // The request is started without being awaited, so the story scene can be loaded while it
        // is still under way.
        game.Do(() => ShareManager.Instance.RequestFriendMatchLink().Forget());
        if (menuLeft)
        {
            game.Load(GameScenes.StoryMode);
        }

        // The wait comes before both checks so that a late redirect would show in the rows that
        // expect none. The link is shared in all three rows; only the move to Versus depends on
        // the flags.
        game.Wait(4);
        Assert.Equal("tandorela://match?playername=Ember", game.Share.Items.Single().Url);
        Assert.Equal(redirected, game.Scene == GameScenes.Versus);
    }

    [Fact]
    public void A_challenge_carries_the_name_escaped_and_the_friend_meets_the_sharer_under_it()
    {
        using var host = Pilot.NewPlayer(player: new Newcomer { Name = "Jo&Ann #1" });
        host.Do(() => ShareManager.Instance.RequestFriendMatchLink().Forget());
        host.Reach(GameScenes.Versus);
        var shared = host.Share.Items.Single().Url;
        // A bare & would start another query field and a bare # would cut the query off, so the
        // name travels as %26, %20 and %23.
        Assert.Equal("tandorela://match?playername=Jo%26Ann%20%231", shared);

        // The friend uses the host's Realm, since both must meet at one backend to get the same
        // match token. The link comes in as the launch link of a restart.
        using var friend = Pilot.NewPlayer(host.Options with { Realm = host.Realm, Seed = 2 }).Restart(launchLink: shared);
        friend.Until(() => host.HasTheMove || friend.HasTheMove, 60);
        Assert.Equal(host.MatchData.MatchToken, friend.MatchData.MatchToken);
        Assert.Equal("Jo&Ann #1", friend.MatchData._opponentPlayerName);
    }

    [Fact]
    public void A_capture_leaves_the_screen_drawn_as_before()
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = () => Kit.Picture("brand/logo", 900).Node });
        var window = new Viewport(270, 480);
        var before = game.Renderer.Capture(game.World, window);
        game.Do(() => ShareManager.Instance.ScreenShotShare());
        game.Step();
        Assert.IsType<PhotoSprite>(game.Share.Items.Single().Picture);
        Assert.Equal(before, game.Renderer.Capture(game.World, window));
    }

    [Fact]
    public void Only_web_addresses_reach_the_browser()
    {
        using var game = Pilot.NewPlayer();
        // Only the last of the four is a web address. Comparing the whole page list proves both
        // that the others were dropped and that this one got through.
        foreach (var address in new[] { "file:///etc/passwd", "/bin/sh", "", "https://example.com/store" })
        {
            game.Do(() => WebPages.Open(address));
        }

        Assert.Equal(["https://example.com/store"], game.Browser.Pages);
    }

    [Theory]
    [InlineData(false, false, "192.0.2.1", "41,5", "-3,25")]
    [InlineData(true, false, "0", "0", "0")]
    [InlineData(false, true, "", "41,5", "-3,25")]
    public void A_place_is_reported_with_commas_even_without_an_address_or_as_zeros_when_it_never_comes(
        bool hangs, bool lookupFails, string ip, string latitude, string longitude)
    {
        var (gps, reports) = (new GPSLocation(), new List<LocationReport>());
        // The place 41.5, -3.25 must come out as "41,5" and "-3,25". A failed lookup empties only
        // the address, while a place that never comes turns all three fields into "0".
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node().With(gps) });
        (game.Location.Place, game.Location.Hangs, game.Location.LookupFails) = (new Coordinates(41.5, -3.25), hangs, lookupFails);
        game.Do(() => gps.Locate(reports.Add));
        // The limit of 16 seconds leaves the hanging row time to give up and report. Locating must
        // end up stopped in that row too.
        game.Until(() => reports.Count > 0, seconds: 16);
        Assert.Equal(new LocationReport(ip, latitude, longitude), Assert.Single(reports));
        Assert.Equal(LocationStatus.Stopped, game.Location.Status);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 0)]
    public void Quitting_replaces_a_reminder_that_is_still_to_come(int minutesPlayed, int remindersLeft)
    {
        using var game = Pilot.Launch();
        game.Time.Advance(TimeSpan.FromMinutes(minutesPlayed));
        game.World.Quit();
        var reminders = ((LocalReminders)game.Read(() => GameHost.Current.Reminders)).All;
        Assert.Equal(remindersLeft, reminders.Count);
        // Assert.All passes on an empty list, so after 6 minutes only the count above tests
        // anything; after 4 minutes it also checks the one reminder's ending.
        Assert.All(reminders, reminder => Assert.EndsWith("#1", reminder.Text, StringComparison.Ordinal));
    }
}
