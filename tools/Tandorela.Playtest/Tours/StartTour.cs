/*
 * Photographs the start of the game in four separate launches: a new player's first steps, a start
 * without internet, a menu with notices, and a banned player. The first three run in methods of
 * their own, each closing its game before the next begins. Stored keys and the player record are
 * changed early in a launch, because they decide which notices appear.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Startup;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

/// <summary>A first launch, the places at which a later one can stop, and the notices of the menu.</summary>
public sealed class StartTour : ITour
{
    public string Name => "start";

    public void Walk(Album album)
    {
        FirstLaunch(album);
        Offline(album);
        Notices(album);

        using var banned = Pilot.LaunchSignedIn(album.Options, new Newcomer
        {
            Record = player => (player.player_statu, player.player_ban_reason) = ("passive", "Insults in the team chat."),
        });
        // Waits for the ban notice and not for the menu, as the passive status stops this player
        // on the way there.
        banned.Until(() => banned.Shows("ban"));
        album.Take(banned, "ban");
    }

    /// <summary>
    /// Stops with the guest form filled in but not sent, so no account is made here.
    /// </summary>
    private static void FirstLaunch(Album album)
    {
        using var game = Pilot.Launch(album.Options);
        game.Reach(GameScenes.Loading);
        album.Take(game, "loading");
        album.Take(game, "microphone");
        game.Tap("microphone-allow");
        album.Take(game, "privacy");
        game.Tap("privacy-accept");
        album.Take(game, "accounts", after: 1);
        game.Tap("sign-in-google");
        album.Take(game, "sheet");
        game.Tap("sheet-cancel");
        game.Wait(5);
        game.Tap("sign-in-guest");
        album.Take(game, "guest-notice");
        game.Tap("mini-dialog-yes");
        album.Take(game, "guest-form-empty");
        // Three names are tried in turn: one of four letters that is too short, one the form
        // cleans, and one that is accepted as typed.
        game.Fill("guest-name", "Jörg");
        album.Take(game, "guest-name-too-short");
        game.Fill("guest-name", "Jörgen Frostwing");
        album.Take(game, "guest-name-cleaned");
        game.Fill("guest-name", "Frostwing");
        game.Choose("guest-day", 28);
        game.Choose("guest-month", 9);
        game.Choose("guest-year", 13);
        game.Choose("guest-gender", 3);
        album.Take(game, "guest-form");
    }

    private static void Offline(Album album)
    {
        using var game = Pilot.LaunchSignedIn(album.Options);
        // Removing both keys makes the version news and the account link appear again, which the
        // taps further down count on.
        game.World.Stored.DeleteKey(UpdatePopup.prefsKey);
        game.World.Stored.DeleteKey(LinkAccountMenu.PanelKey);
        game.Realm.HasInternet = false;
        game.Until(() => game.Shows("mini-dialog"));
        album.Take(game, "no-internet");
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
        game.Tap("rank-up-close");
        album.Take(game, "version-news");
        game.Tap("version-news-close");
        album.Take(game, "link-account");
        game.Tap("link-guest");
        game.GoHome();
        album.Take(game, "offline");
        // The connection alone does not refresh the page, so the menu is loaded again before the
        // picture.
        game.Realm.HasInternet = true;
        game.Load(GameScenes.MainMenu);
        album.Take(game, "back-online");
    }

    private static void Notices(Album album)
    {
        // Arrange stores the count at which the rating notice is due, before the menu checks it.
        using var game = Pilot.NewPlayer(album.Options, new Newcomer
        {
            Record = player => player.player_experience = 5000,
            Arrange = pilot => pilot.World.Stored.SetInt(UpdatePopup.lastGameKey, UpdatePopup.showRateUsPopupValue),
        });
        album.Take(game, "rate-us");
        game.Tap("rate-us-later");
        // Goes through the game's own loading screen, whose hint is the subject of the picture, so
        // the menu is not waited for.
        game.Do(() => PreLoading.Instance.Load(GameScenes.MainMenu));
        album.Take(game, "hint");
    }
}
