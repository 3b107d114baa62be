/*
 * Puts together the window with the four account buttons and the LinkAccountMenu that answers
 * them. Each press calls the menu, which records the choice and passes the button faces on to be
 * changed.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>Builds the link-your-account menu.</summary>
public static class LinkAccountView
{
    private const float Width = 920;

    public static Node Build()
    {
        var inner = Kit.PanelContentWidth(Width);
        // The order is fixed: the menu goes by a button's position, from 0 for Google Play to 3
        // for a guest, to pick its marker and to decide whether it is offered.
        Button[] buttons =
        [
            Kit.Button("link-google", "account_google_play", Theme.Violet, inner, icon: "icons/trophy").As(out var google),
            Kit.Button("link-game-center", "account_game_center", Theme.Violet, inner, icon: "icons/crown")
                .As(out var gameCenter),
            Kit.Button("link-facebook", "account_facebook", Theme.Violet, inner, icon: "icons/friends").As(out var facebook),
            Kit.Button("link-guest", "continue_as_guest", Theme.Violet, inner, icon: "icons/profile").As(out var guest),
        ];
        var container = Kit.Modal("link-account", Kit.Panel("link-account-window", "link_account_title", Width, close: null,
            Kit.Note("link_account_description", inner, 250),
            Kit.Column(20, buttons)));

        // The menu works on the image inside each button, and finds the button again by searching
        // upwards from it.
        Image[] faces = [.. buttons.Select(button => button.Node.Descendants().First(node => node.Name == "slab").Get<Image>())];
        var plain = (SlabSprite)faces[0].Sprite!;
        var menu = new LinkAccountMenu
        {
            linkYourAccountContainer = container,
            platformButtons = faces,
            buttonBackground = [plain, plain with { Palette = Theme.Green }],
        };
        google.Does(menu.GooglePlay);
        gameCenter.Does(menu.GameCenter);
        facebook.Does(menu.Facebook);
        guest.Does(menu.ContinueGuess);
        // The menu sits on an outer node, because at its start it may switch the container off.
        return new Node("link-account-menu").Holding(container).With(menu);
    }
}
