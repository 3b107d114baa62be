/*
 * Checks how the main menu moves between pages, screens and greetings, and what it offers on each.
 * The tests tap or swipe, wait for the movement to end, and then compare the state of game.Menu
 * with what is shown. Shows tells whether something is visible, while Targets lists what can be
 * tapped, so a button may be seen and still be missing from the second. What the menu finds on its
 * first entry is arranged beforehand, through the newcomer's settings or the service's content.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Menu;
using Tandorela.Playtest.Moves;

namespace Tandorela.Game.Tests.Menu;

public sealed class NavigationTests : MenuTest
{
    /// <summary>A screen whose constructor binds no way in, or that the machine never creates, could not be opened.</summary>
    [Fact]
    public void Every_way_into_a_screen_leads_to_one()
    {
        using var game = AtHome();
        // Reflection finds the signals by type, so a new one on UIMachine is covered without a
        // change here. IsBound is looked up on each property's own type because their type
        // arguments may differ. Collecting names makes a failure say which way in is unbound.
        var unbound = typeof(UIMachine).GetProperties()
            .Where(way => IsSignal(way.PropertyType))
            .Where(way => !(bool)way.PropertyType.GetProperty(nameof(Signal.IsBound))!.GetValue(way.GetValue(game.Menu))!)
            .Select(way => way.Name);
        Assert.Empty(unbound);

        // Looks only at the direct base class; a signal derived at a further remove would be
        // passed over.
        static bool IsSignal(Type type) =>
            type.BaseType is { IsGenericType: true } based && based.GetGenericTypeDefinition() == typeof(SignalBase<>);
    }

    [Fact]
    public void A_swipe_changes_the_page_and_rests_the_bar_for_a_moment()
    {
        using var game = AtHome();
        // A drag of 500 to the right leads from home to the event page.
        game.Drag(new Vector2(-200, -450), new Vector2(300, -450));
        game.Until(() => game.Menu.CurrentState == game.Menu.EventState);
        // Just after the swipe the bar still answers as it did at home. Half a second later the
        // two have changed places, since the button of the current page takes no taps.
        Assert.DoesNotContain("page-home", game.Targets());
        Assert.Contains("page-event", game.Targets());

        game.Wait(0.5f);
        Assert.Contains("page-home", game.Targets());
        Assert.DoesNotContain("page-event", game.Targets());

        // A number that leads to no page here must leave the menu on the event page.
        game.Do(() => game.Menu.NextState(5));
        Assert.Equal(State.EVENT, game.Menu.state);
    }

    [Theory]
    [InlineData("profile", "profile-back")]
    [InlineData("settings", "settings-back")]
    public void A_closed_screen_leaves_the_page_under_it_working(string row, string back)
    {
        using var game = AtHome();
        game.Tap("page-event");
        game.Wait(1);
        game.OpenFromSideMenu(row);
        game.Wait(1);
        Assert.False(game.Shows("stake-0"));

        game.Tap(back);
        game.Wait(1);
        Assert.Same(game.Menu.EventState, game.Menu.CurrentState);
        // Asks for a target and not just for visibility, as the page must also take taps again.
        Assert.Contains("stake-0", game.Targets());
    }

    /// <summary>The messages go back to the bets they were opened over, and home from any page that no rule names.</summary>
    [Theory]
    [InlineData("page-rank", State.HOME)]
    [InlineData("page-team", State.HOME)]
    [InlineData("page-event", State.EVENT)]
    public void The_messages_close_onto_the_bets_or_else_home(string page, State back)
    {
        using var game = AtHome();
        game.Tap(page);
        game.Wait(1);
        game.OpenFromSideMenu("messages");
        game.Wait(1);
        game.Tap("messages-back");
        game.Wait(1);
        Assert.Equal(back, game.Menu.state);
        // The state value and the state object are checked separately, so they can't drift apart
        // unnoticed.
        Assert.Same(back == State.HOME ? game.Menu.HomeState : game.Menu.EventState, game.Menu.CurrentState);
    }

    [Fact]
    public void Only_the_events_that_are_on_have_tiles()
    {
        using var game = AtHome(arrange: pilot =>
        {
            // Changed through arrange, before the player first reaches the menu. Both "false" and
            // an empty value count as off, which removes the spin and the bet tiles.
            var settings = pilot.Realm.Service.Content.Settings;
            (settings.game_spin_event, settings.game_betting_race_event) = ("false", "");
        });

        string[] tiles = ["home-spin", "home-timed", "home-bet", "home-money-box"];
        Assert.Equal(["home-timed", "home-money-box"], tiles.Where(game.Shows));
    }

    [Fact]
    public void Greetings_come_one_at_a_time_and_an_announcement_only_once()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { NoticesSeen = false });
        var seen = new HashSet<string>();
        // The condition is tried again and again, and each try may find one greeting at most. It
        // ends at the first one that shows, so the announcement has to come before the others.
        game.Until(() =>
        {
            string[] shown = [.. new[] { "announcement", "version-news", "link-account" }.Where(game.Shows)];
            Assert.InRange(shown.Length, 0, 1);
            seen.UnionWith(shown);
            return shown.Length > 0;
        });
        game.GoHome();
        Assert.Contains("announcement", seen);

        // Loads the menu afresh, which is when a greeting could come again.
        game.Load(GameScenes.MainMenu);
        game.Wait(1);
        Assert.False(game.Shows("announcement"));
    }

    [Fact]
    public void The_account_menu_offers_only_the_sign_ins_of_its_platform()
    {
        using var game = Pilot.NewPlayer();
        // Without the stored key the account menu is due again when the menu loads.
        game.World.Stored.DeleteKey(LinkAccountMenu.PanelKey);
        game.Load(GameScenes.MainMenu);
        game.Until(() => game.Shows("link-account"));

        string[] buttons = ["link-google", "link-game-center", "link-facebook", "link-guest"];
        Assert.Equal(["link-google", "link-facebook", "link-guest"], buttons.Where(game.Shows));
        // Each string has one sign per button, in the order of the array above. "+-++" leaves out
        // only Game Center, while "--++" leaves out Google too.
        Assert.Equal(
            ["+-++", "--++", "+-++"],
            new[] { DevicePlatforms.android, DevicePlatforms.ios, DevicePlatforms.other }.Select(platform =>
                string.Concat(Enumerable.Range(0, buttons.Length).Select(index =>
                    LinkAccountMenu.IsOffered(index, platform) ? '+' : '-'))));
    }
}
