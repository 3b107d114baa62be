/*
 * Builds both account windows once and adds them to the popup layer. The menu's connections button
 * opens the guest's window, and the button handed to Entry opens the signed-in player's. Signing
 * out goes to AccountActions, and signing in goes to the two components made here.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Settings;

/// <summary>The two account windows: a signed-in player's, with the way out, and a guest's, with the ways to sign in.</summary>
internal sealed class AccountView
{
    private const float Width = 900;

    /// <summary>
    /// The first value is compared with the player's auth type; the others give the emblem and the
    /// title.
    /// </summary>
    private static readonly (string AuthType, string Icon, string Key)[] Badges =
    [
        (Account.Google, "icons/trophy", "account_google_play"),
        ("ios", "icons/crown", "account_game_center"),
        (Account.Facebook, "icons/friends", "account_facebook"),
    ];

    private readonly Node accountPanel;

    public AccountView(UIMachine ui)
    {
        var inner = Kit.PanelContentWidth(Width);
        // Gives one column for a known auth type and none for any other, in which case the window
        // simply has no badge. The query runs as the window is built, so a later change of auth
        // type does not alter it.
        var badge = Badges.Where(kind => kind.AuthType == ModelContainer.Shared.Player.player_auth_type)
            .Select(kind => Kit.Column(10, Kit.Emblem(kind.Icon, Theme.Gold), Kit.Text(kind.Key, Theme.Title, inner, 100)));
        accountPanel = MenuKit.Window("account", "settings_account", Width, close: null,
        [
            .. badge,
            Kit.Note("account_signed_in", inner, 220),
            Kit.Button("sign-out", "sign_out", Theme.Red, width: 560, icon: "icons/exit").Does(AccountActions.SignOut),
        ]);

        var google = Kit.Button("connect-google", "account_google_play", Theme.Blue, inner, icon: "icons/trophy");
        var facebook = Kit.Button("connect-facebook", "account_facebook", Theme.Blue, inner, icon: "icons/friends");
        // Made once and captured by the click handlers, so repeated presses use the same
        // components.
        var (googleAuth, facebookAuth) = (ui.Shell.Root.Add(new GoogleAuthQVX()), ui.Shell.Root.Add(new FacebookAuthQVX()));
        var connections = MenuKit.Window("connections", "menu_connect", Width, close: null,
            Kit.Emblem("icons/shield", Theme.Blue, 240),
            Kit.Note("connections_text", inner, 280),
            google.Does(() => googleAuth.AuthProcess([google, facebook], directlyLoadScene: false)),
            facebook.Does(() => facebookAuth.AuthProcess([google, facebook], directlyLoadScene: false)));

        ui.ConnectionsButton.Bind(() => connections.Open());
        ui.Shell.Popups.Holding(accountPanel, connections);
    }

    /// <summary>Makes a button the way to the account. A guest has none to leave.</summary>
    public Button Entry(Button AccountsButton)
    {
        // Read once, when the button is set up. With no stored account the left side is null,
        // which differs from the guest type, so the button stays usable.
        AccountsButton.Interactable = Account.Stored?.AuthType != Account.Guest;
        return AccountsButton.Does(() => accountPanel.Open());
    }
}
