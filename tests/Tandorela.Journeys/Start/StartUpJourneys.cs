/*
 * Follows the game from launch to the main menu: consent, the guest form, the order of backend
 * requests, failures on the way, and offline play. The tests break a start by giving one named
 * request another fate through Realm.Treat, or by switching HasInternet off, and then watch which
 * dialog or scene comes. Restart gives a later launch that keeps what the earlier one stored.
 * Loading MainMenu again while offline is what makes the game look for the backend once more.
 */
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Startup;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Start;

public sealed class StartUpJourneys
{
    [Fact]
    public void A_first_launch_asks_for_consent_and_a_name_and_a_second_goes_straight_to_the_menu()
    {
        using var first = Pilot.Launch();
        first.World.Stored.SetString(TutorialStatus.Key, "true");
        first.Tap("microphone-allow");
        // Declining does not close the question: the policy can still be opened and the terms
        // accepted afterwards.
        first.Tap("privacy-decline");
        first.Tap("privacy-policy");
        first.Until(() => first.Shows("no_site_configured"));
        first.Tap("privacy-accept");
        first.FillGuestForm("    ");
        // Cleaning keeps only unaccented letters and digits, and the length is judged after it. "A
        // b-c" is five characters long but cleans to "Abc", which is below the minimum of 4.
        foreach (var (typed, cleaned) in new[] { ("    ", ""), ("a!!!", "a"), ("A b-c", "Abc"), ("Jörg", "Jrg") })
        {
            first.Fill("guest-name", typed);
            Assert.DoesNotContain("guest-confirm", first.Targets());
            Assert.Equal(
                cleaned.Length == 0 ? "Only the letters a–z and the digits 0–9 count" : $"“{cleaned}” is too short: at least 4 of a–z and 0–9",
                first.TextOf("guest-name-hint"));
        }

        // Names that are too short are turned away on the form, before the backend hears of them.
        Assert.Empty(first.Realm.Requests);

        first.Fill("guest-name", "Amber");
        Assert.Equal("", first.TextOf("guest-name-hint"));
        // "Em ber!" cleans to "Ember", five letters, so it is accepted and the hint tells the
        // player what will be registered. A name that needs no cleaning, like "Amber", gives an
        // empty hint.
        first.Fill("guest-name", "Em ber!");
        Assert.Equal("Registered as “Ember” (a–z, 0–9 only)", first.TextOf("guest-name-hint"));
        first.Choose("guest-day", 28);
        first.Choose("guest-month", 9);
        // Years run backwards from the latest one allowed, which is entry 1. If the clock said
        // 2030 and the youngest age were 10, the latest would be 2020 and 1955 would be entry 2020
        // - 1955 + 1 = 66.
        first.Choose("guest-year", first.World.Clock.Now.Year - Helper.YoungestAge - 1955 + 1);
        first.Tap("guest-confirm");
        first.Reach(GameScenes.MainMenu);
        // The order matters as well as the names, and only the first six requests are compared, so
        // later ones do not disturb the test.
        Assert.Equal(
            ["SetPlayerDataGuest", "GetSettings", "GetLoginPlayerInfo", "GetPlayerSetting", "SetPlayerData", "GetDailyRewards"],
            first.Realm.TakeMethods().Take(6));

        // The second launch keeps the stored account and consent, so it gets to the menu without a
        // tap.
        using var game = first.Restart();
        game.Reach(GameScenes.MainMenu);
        var player = game.Store.Player;
        Assert.Equal(
            ("Ember", "28-September-1955", "Female"),
            (player.player_username, player.player_date_of_birth, player.player_gender));
        Assert.DoesNotContain(game.Realm.Requests, request => request.Fields.ContainsKey("player_notification_key"));
        Assert.False(game.Shows("microphone-sheet"));
    }

    [Theory]
    [InlineData("GetLoginPlayerInfo", RequestFate.Drop)]
    [InlineData("GetLoginPlayerInfo", RequestFate.Fail)]
    [InlineData("GetLoginPlayerInfo", RequestFate.Stall)]
    [InlineData("GetSettings", RequestFate.Drop)]
    [InlineData("GetSettings", RequestFate.Fail)]
    [InlineData("GetSettings", RequestFate.Refuse)]
    [InlineData("GetSettings", RequestFate.Stall)]
    public void A_backend_that_is_down_at_start_offers_to_play_offline_and_leaves_the_account_alone(
        string method, RequestFate fate)
    {
        using var game = Pilot.LaunchSignedIn();
        game.Realm.Treat(method, fate);
        game.Until(() => game.Shows("no_internet_connection"));
        Assert.Equal(GameScenes.Loading, game.Scene);

        // The backend must be serving before the dialog is answered, because "no" turns offline
        // play down and tries the start again.
        game.Realm.Treat(method, RequestFate.Serve);
        game.Tap("mini-dialog-no");
        game.Reach(GameScenes.MainMenu);
        Assert.Equal(game.Device.MachineName, game.Store.Player.player_device_id);
    }

    /// <summary>
    /// Stalling a request freezes the bar where the ones before it left it. GetSettings,
    /// GetLoginPlayerInfo and GetPlayerSetting add a quarter each; GetDailyRewards adds nothing, so
    /// GetFriendList also waits at 0.75.
    /// </summary>
    [Theory]
    [InlineData("GetSettings", 0)]
    [InlineData("GetLoginPlayerInfo", 0.25f)]
    [InlineData("GetPlayerSetting", 0.5f)]
    [InlineData("GetDailyRewards", 0.75f)]
    [InlineData("GetFriendList", 0.75f)]
    public void The_bar_steps_once_for_each_request_but_the_daily_rewards(string method, float shown)
    {
        using var game = Pilot.LaunchSignedIn();
        game.Realm.Treat(method, RequestFate.Stall);
        game.Until(() => game.Realm.Requests.Any(request => request.Method == method));
        game.Step(3);
        // The last argument is the number of decimals compared, not a tolerance.
        Assert.Equal(shown, game.Find("progress").Get<Slider>().Value, 3);
    }

    [Fact]
    public void An_account_that_the_backend_does_not_know_is_forgotten()
    {
        using var game = Pilot.LaunchSignedIn();
        // Replaces the stored account before the start has asked the backend about it.
        game.Do(new Account(Account.Google, "stranger").Store);
        game.Until(() => game.Shows("account-choice"));
        // Forgetting writes "indifferente" and "0" over the two stored values; it does not remove
        // them.
        Assert.Equal(("indifferente", "0"), (game.World.Stored.GetString("AuthType"), game.World.Stored.GetString("AuthID")));
    }

    [Fact]
    public void A_banned_player_stops_at_the_reason()
    {
        using var game = Pilot.LaunchSignedIn(player: new Newcomer
        {
            Record = player => (player.player_statu, player.player_ban_reason) = ("passive", "Cheating"),
        });
        game.Until(() => game.ShowsText("Cheating"));
        // The wait gives the start time to go on by mistake. Nothing but the support button may be
        // tappable, and no request may follow GetPlayerSetting.
        game.Wait(3);
        Assert.Equal(["ban-support"], game.Targets());
        Assert.Equal(["GetSettings", "GetLoginPlayerInfo", "GetPlayerSetting"], game.Realm.TakeMethods());
    }

    [Fact]
    public void Offline_play_calls_nobody_and_ends_when_the_player_agrees()
    {
        using var game = Pilot.LaunchSignedIn(player: new Newcomer { Name = "Willow" });
        game.Realm.HasInternet = false;
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
        game.Until(() => game.Shows("offline-notice"));
        Assert.Equal((999, 99999), (game.Store.Player.player_id, game.Store.Player.player_gold));

        game.Realm.HasInternet = true;
        game.Load(GameScenes.MainMenu);
        game.Tap("mini-dialog-no");
        game.Until(() => game.Shows("offline-notice"));
        // Offline play itself sent nothing. The one GetSettings is the check made when the menu
        // was loaded with the internet back, and "no" stopped it there.
        Assert.Equal(["GetSettings"], game.Realm.TakeMethods());

        game.Load(GameScenes.MainMenu);
        // In this dialog "yes" means going online, whereas in the one at start-up it means playing
        // offline. The player's own record comes back with it.
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
        Assert.Equal("Willow", game.Store.Player.player_username);
        Assert.False(game.Shows("offline-notice"));
    }

    [Theory]
    [InlineData(RequestFate.Drop)]
    [InlineData(RequestFate.Fail)]
    [InlineData(RequestFate.Refuse)]
    [InlineData(RequestFate.Stall)]
    public void Offline_play_offers_to_go_online_only_once_the_backend_answers(RequestFate fate)
    {
        using var game = Pilot.LaunchSignedIn();
        game.Realm.HasInternet = false;
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
        game.Realm.HasInternet = true;
        game.Realm.Treat("GetSettings", fate);
        game.Load(GameScenes.MainMenu);
        game.Until(() => game.Realm.Requests.Any(request => request.Method == "GetSettings"));
        // The check has been sent by now, and the long wait gives even a stalled one time to be
        // given up before the absence of the offer is tested.
        game.Wait(20);
        Assert.False(game.Shows("connection_detected"));
        Assert.True(game.Shows("offline-notice"));

        game.Realm.Treat("GetSettings", RequestFate.Serve);
        // The menu has to be loaded again, since that is when the check is made.
        game.Load(GameScenes.MainMenu);
        game.Until(() => game.Shows("connection_detected"));
        Assert.False(game.Shows("offline-notice"));
    }

    [Fact]
    public void A_refused_microphone_is_asked_for_again_only_at_the_next_launch()
    {
        using var first = Pilot.Launch();
        first.Tap("microphone-refuse");
        first.Tap("privacy-accept");
        first.Until(() => first.Shows("account-choice"));
        // Reaching the account choice shows that start-up has moved on, so the sheet would have
        // come back by now if it were asked for twice in one launch.
        Assert.False(first.Shows("microphone-sheet"));

        using var game = first.Restart();
        game.Until(() => game.Shows("microphone-sheet"));
    }
}
