/*
 * Takes players through signing in with Facebook, Google or the guest form, and through linking a
 * guest to Google. What the tests guard is that a refused or failed registration leaves the stored
 * account as it was, and that the same choice can then be made again. Most start from
 * AtTheAccountChoice; the linking test starts from a finished guest. Realm.Treat sets how the
 * backend handles a named request, so it has to be called before the tap that sends it.
 */
using Tandorela.Game;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Platform;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Start;

public sealed class SignInJourneys
{
    [Theory]
    [InlineData("facebook", "SetPlayerDataFB", "facebook_login_failed")]
    [InlineData("google", "SetPlayerDataGoogle", "google_signing_failed")]
    public void Only_an_accepted_registration_is_stored(string kind, string method, string failure)
    {
        using var game = AtTheAccountChoice();
        game.Tap($"sign-in-{kind}");
        // This failure happens on the provider's own sheet and shows the provider's message. The
        // next one lets the sheet succeed and fails the backend's registration instead.
        game.Tap("sheet-fail");
        game.Until(() => game.Shows(failure));

        game.Realm.Treat(method, RequestFate.Fail);
        game.Tap($"sign-in-{kind}");
        game.SignInOnSheet("Ada Dragon");
        game.Until(() => game.Shows("please_try_again"));
        // The provider has accepted the player by now, but the backend has not, so nothing may be
        // stored yet.
        Assert.Null(game.Read(() => Account.Stored));

        game.Realm.Treat(method, RequestFate.Serve);
        game.Tap($"sign-in-{kind}");
        // A second attempt may go through without the sheet when the provider's session is still
        // open, so the sheet is filled in only if it shows.
        if (game.Shows("sign-in-sheet"))
        {
            game.SignInOnSheet("Ada Dragon");
        }

        game.Reach(GameScenes.MainMenu);
        // The name from the sheet is registered without its space: "Ada Dragon" becomes
        // "AdaDragon".
        Assert.Equal(("AdaDragon", kind), (game.Store.Player.player_username, game.Store.Player.player_auth_type));
    }

    [Fact]
    public void A_player_already_signed_in_to_Play_Games_reads_so_before_the_game_starts_over()
    {
        using var game = AtTheAccountChoice();
        game.Realm.Treat("SetPlayerDataGoogle", RequestFate.Fail);
        game.Tap("sign-in-google");
        game.SignInOnSheet("Ada Dragon");
        game.Until(() => game.Shows("please_try_again"));

        game.Realm.Treat("SetPlayerDataGoogle", RequestFate.Serve);
        game.Tap("sign-in-google");
        game.Until(() => game.Shows("google_session_active"));
        // The message is checked again after a wait because it has to stay long enough to be read
        // before the menu replaces it.
        game.Wait(1);
        Assert.True(game.Shows("google_session_active"));
        game.Reach(GameScenes.MainMenu);
    }

    [Fact]
    public void A_guest_whose_link_is_refused_keeps_playing_as_the_guest()
    {
        using var game = Pilot.NewPlayer(player: new Newcomer { Name = "Willow" });
        var guest = game.Read(() => Account.Stored);
        game.GoHome();
        game.Tap("home-connect");
        game.Realm.Treat("SetPlayerDataGoogle", RequestFate.Fail);
        game.Tap("connect-google");
        game.SignInOnSheet("Onyx");
        game.Until(() => game.Shows("please_try_again"));
        // The account read before the attempt must equal the one stored now, so the refused link
        // has not overwritten the guest.
        Assert.Equal(guest, game.Read(() => Account.Stored));
        Assert.Equal(GameScenes.MainMenu, game.Scene);

        game.Realm.Treat("SetPlayerDataGoogle", RequestFate.Serve);
        game.Tap("connect-google");
        // The game is already in MainMenu here. Waiting for Loading first makes sure that the next
        // line sees the menu of the new start and not the old one.
        game.Reach(GameScenes.Loading);
        game.Reach(GameScenes.MainMenu);
        Assert.Equal(Account.Google, game.Store.Player.player_auth_type);
    }

    [Fact]
    public void A_Facebook_profile_needs_an_id_and_nothing_else()
    {
        var facebook = new ScriptedFacebook { Profile = """{ "first_name": "Ada" }""" };
        using var game = AtTheAccountChoice(new PilotOptions { Facebook = facebook });
        game.Tap("sign-in-facebook");
        game.Until(() => game.Shows("facebook_login_failed"));
        // Without an id the sign-in ends before the backend is asked at all.
        Assert.Empty(game.Realm.Requests);

        facebook.Profile = """{ "id": "77" }""";
        game.Tap("sign-in-facebook");
        game.Reach(GameScenes.MainMenu);
        var sent = game.Realm.Requests.First().Fields;
        Assert.Matches(@"^Player130\d+$", sent["player_username"]);
        // The fields missing from the profile are filled with fixed values, so an id alone is
        // enough to register. The name is made up too, as checked above.
        Assert.Equal(
            ("-", "01-January-1940", "none", "none.jpg"),
            (sent["player_email"], sent["player_date_of_birth"], sent["player_gender"], sent["player_image"]));
    }

    [Fact]
    public void A_refused_guest_is_told_why_once_and_can_try_again_bringing_only_a_real_picture()
    {
        using var game = AtTheAccountChoice();
        // The name is given to a guest on another device beforehand, which makes the backend
        // refuse this one.
        game.Realm.Service.Store.AddGuest("Taken", "another device");
        game.FillGuestForm("Taken");
        // A JSON file stands where a picture is expected, so loading it must fail without spoiling
        // the form; a real PNG is picked next.
        game.Pictures.File = Pilot.Assets.PathOf("data/settings.json");
        game.Tap("guest-picture");
        game.Until(() => game.Shows("Failed_to_load_profile_picture"));

        game.Pictures.File = Pilot.Assets.PathOf("data/backend/news/welcome-small.png");
        game.Tap("guest-picture");
        game.Tap("guest-confirm");
        game.Until(() => game.ShowsText("That name is already taken."));
        // The wait gives the general message time to appear after the specific one. It must not,
        // or the player would be told twice.
        game.Wait(1);
        Assert.False(game.Shows("please_try_again"));
        Assert.Null(game.Read(() => Account.Stored));

        game.Fill("guest-name", "Free");
        game.Realm.Treat("SetPlayerDataGuest", RequestFate.Fail);
        game.Tap("guest-confirm");
        game.Until(() => game.Shows("please_try_again"));
        game.Realm.Treat("SetPlayerDataGuest", RequestFate.Serve);
        game.Tap("guest-confirm");
        game.Reach(GameScenes.MainMenu);
        // The form is confirmed three times, yet exactly one recorded request may carry a picture.
        Assert.Single(game.Realm.Requests, request => request.Picture is not null);
        Assert.EndsWith(".png", game.Store.Player.player_image, StringComparison.Ordinal);
    }

    /// <summary>
    /// Stores the tutorial flag as the text "true" before giving consent, since the tests go on
    /// from here to the main menu. The caller owns the returned game and disposes it.
    /// </summary>
    private static Pilot AtTheAccountChoice(PilotOptions? options = null)
    {
        var game = Pilot.Launch(options);
        game.World.Stored.SetString(TutorialStatus.Key, "true");
        game.Consent();
        return game;
    }

    /// <summary>
    /// Logs in successfully and answers a query with Profile as it stands, whatever the path, so
    /// the outcome depends on the profile text alone.
    /// </summary>
    private sealed class ScriptedFacebook : IFacebookService
    {
        /// <summary>
        /// Read anew at each query, so a test can change it between two attempts in one game.
        /// </summary>
        public required string Profile { get; set; }

        public bool IsInitialized => true;

        public void Initialize(Action<bool> gameShown) { }

        public void ActivateApp() { }

        public Task<bool> LogIn(string permission) => Task.FromResult(true);

        public Task<string> Query(string graphPath) => Task.FromResult(Profile);
    }
}
