/*
 * Checks the screens on which a player meets others: the leaderboard, news, nearby players and
 * recent matches. A test first arranges the backend or the local store through the pilot, then
 * opens a screen by name and reads its nodes. Animations are tested by sampling a node's scale
 * inside the condition given to Until, which is evaluated again and again until it holds.
 */
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Game.Platform;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Menu;

public sealed class RivalTests : MenuTest
{
    [Fact]
    public void A_leaderboard_ranks_its_players_opens_their_profiles_and_forgets_them_when_it_fails()
    {
        using var game = AtHome();
        game.AddStrangers(4);
        game.Visit("leaderboard");
        game.Wait(1);
        Assert.Equal("4", game.TextOf("place-4"));
        // A long name is cut to its first eight letters and three dots.
        Assert.True(game.ShowsText("Cinderel..."));
        game.Tap("place-1");
        game.Until(() => game.Shows("other-player-name"));
        Assert.Equal("Borealis", game.TextOf("other-player-name"));

        // The board loaded well a moment ago, so this shows that a failed request clears the
        // earlier rows instead of leaving them standing.
        game.Realm.Treat("GetPlayerLeaderBoard", RequestFate.Drop);
        game.Visit("leaderboard");
        game.Until(() => game.Shows("leaders_none"));
    }

    [Fact]
    public void A_leaderboard_row_is_full_size_only_while_all_of_it_is_in_sight()
    {
        using var game = AtHome();
        game.AddStrangers(8);
        game.Visit("leaderboard");
        game.Wait(1);

        // Scrolled a little: the first place is half out at the top and the seventh half out at the bottom.
        game.Do(() => game.Find("world-board").Get<ScrollView>().Offset = 50);
        game.Wait(1);
        // Rounding to two places keeps float noise out of the comparison. A row that is cut off at
        // either edge has the scale 0.85, and one wholly in view has 1.
        var sizes = Enumerable.Range(1, 7).Select(place => MathF.Round(game.Find($"place-{place}").Scale.X, 2));
        Assert.Equal([0.85f, 1, 1, 1, 1, 1, 0.85f], sizes);
    }

    [Fact]
    public void A_piece_of_news_grows_open_from_nothing_in_a_fifth_of_a_second()
    {
        using var game = AtHome();
        game.Visit("news");
        game.Tap("news-item");
        var (window, opened) = (game.Find("news-detail-window"), game.World.Clock.Time);
        var sizes = new List<float>();
        game.Until(() =>
        {
            // Sampling happens in the condition itself, so the sizes on the way to 1 are caught.
            // The check for one below 0.7 then rules out a window that simply appears at full
            // size.
            sizes.Add(window.Scale.X);
            return window.Scale.X == 1;
        });
        Assert.InRange(game.World.Clock.Time - opened, 0, 0.2);
        Assert.Contains(sizes, size => size < 0.7f);
    }

    [Fact]
    public void Nearby_players_are_sorted_and_filtered_and_an_unreadable_distance_comes_last()
    {
        using var game = AtHome(arrange: pilot => pilot.Location.Place = new Coordinates(41, 29));
        string[] distances = ["far", "7,5", "500.1", "2", "500"];
        var ids = game.AddStrangers(distances.Length);
        var players = distances.Select((km, n) => new DB_Location_List_Model { player_id = ids[n], player_distance_km = km });
        // The list is put straight into the store, and the request for it is dropped so that no
        // answer from the backend can replace it.
        game.Store.location_list = new() { responseData = new() { location_list = [.. players] } };
        game.Realm.Treat("GetLocationList", RequestFate.Drop);
        game.Visit("nearby");
        game.Wait(3);
        var shown = game.Present().Where(node => node.Name == "distance").Select(node => node.Caption.Text);
        // Five distances go in and four come out: 500.1 is beyond the limit, while 500 itself is
        // kept. The comma in "7,5" is read as a decimal sign, which places it between 2 and 500,
        // and "far" cannot be read, so it becomes "Unknown" at the end.
        Assert.Equal(["2 Km", "7,5 Km", "500 Km", "Unknown"], shown);

        // The player's own panel writes the distance in its own way.
        game.Tap(game.Present().First(node => node.Name == "distance").ScreenRect.Centre);
        game.Until(() => game.Shows("nearby-distance"));
        Assert.Equal("2KM", game.TextOf("nearby-distance"));
    }

    [Theory]
    [InlineData(false, "location_permission_error")]
    [InlineData(true, "nearby_player_not_found")]
    public void The_nearby_screen_leads_home_without_a_location_or_a_neighbour(bool located, string toast)
    {
        using var game = AtHome(arrange: pilot => pilot.Location.Place = located ? new Coordinates(41, 29) : null);
        // Leaving the home page first makes the return to it at the end a real change of page.
        game.Tap("page-event");
        game.Wait(1);
        game.Visit("nearby");
        game.Until(() => game.Shows(toast));

        // The screen shrinks away before the home page is current.
        var (screen, sizes) = (game.Find("nearby"), new List<float>());
        game.Until(() =>
        {
            sizes.Add(screen.Scale.X);
            return game.Menu.HomeState.IsCurrent;
        });
        // One size strictly between the two ends is enough to prove that the screen was seen
        // shrinking before the home page took over.
        Assert.Contains(sizes, size => size is > 0.05f and < 0.95f);
        Assert.Equal(State.HOME, game.Menu.state);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void The_loser_of_a_match_that_was_left_wears_the_badge(bool won, int side)
    {
        using var game = AtHome();
        game.AddMatch(-1, 10, 20, won, "left", computer: " Defne ");
        game.Visit("latest-games");
        game.Wait(1);
        Assert.True(game.ShowsText("Defne"));
        // Only the side of the centre matters, so the position is reduced to its sign. When the
        // player won, the badge is on the right at 1, and when the player lost, it is on the left
        // at -1.
        Assert.Equal(side, MathF.Sign(game.Present().Single(node => node.Name == "left-game").ScreenPosition.X));
    }
}
