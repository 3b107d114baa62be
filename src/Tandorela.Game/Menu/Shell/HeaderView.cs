/*
 * Lays out the header once, in the constructor, from parts that PlayerViews and Kit supply, and
 * leaves its look open. The background band and the sparkles are kept in fields because Decorate
 * changes them later, as often as the theme calls for it. Until Decorate gives the band a sprite,
 * the band draws nothing. Presses go out through the UIMachine's signals or the given action that
 * opens the side menu.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Economy.Gold;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Shell;

/// <summary>The bar over the pages: who the player is, how far they have come, and what they own.</summary>
public sealed class HeaderView
{
    /// <summary>The ranks above this level make the header sparkle.</summary>
    public const int LastPlainLevel = 3;

    private const float Height = 270;
    private const float UpperRow = 902;
    private const float LowerRow = 806;

    private readonly Band MainMenuHeaderBackground = Kit.Box(Screen.Width, Height).Add(new Band { ReachesTop = true });
    private readonly Particles MainMenuHeaderParticle = Kit.Sparkles(Screen.Width, Height - 80);

    public HeaderView(UIMachine ui, Action openSideMenu)
    {
        // Held in a local because the gold flight at the end of the tree is built around this same
        // counter.
        var gold = PlayerViews.GoldCounter(ui, "header-gold");
        var name = PlayerViews.Username(ui, Theme.Caption.Left with { Size = 44 }, 330);
        var menu = Kit.IconButton("side-menu-open", "icons/menu").Does(openSideMenu);
        // These are the lists that mark the friends and messages rows of the side menu, so the
        // menu button shows news while those rows are out of sight.
        var dots = PlayerViews.Dots(ui.MessageNotifys, ui.SystemMessageNotifys, ui.HaveFriendRequestNotify);

        // Positions count from the screen's centre with y upwards; half of what Height leaves over
        // puts the band's upper edge at the screen's top.
        Node = new Node("header").Holding(
            MainMenuHeaderBackground.At(0, (Screen.Height - Height) / 2).Blocking(),
            MainMenuHeaderParticle.At(0, 860),
            Kit.Pressable("header-profile", 190, 190, PlayerViews.Avatar(ui, 190)).At(-425, 852)
                .Does(ui.RightMenuProfileButton.Raise),
            name.At(-145, UpperRow - 4),
            PlayerViews.ExperienceBar(ui, 290, 52).At(-120, LowerRow + 8),
            PlayerViews.RankBadge(ui, 96).At(-275, LowerRow + 8),
            gold.At(220, UpperRow),
            PlayerViews.EggCounter(ui, "header-eggs").At(220, LowerRow),
            menu.At(455, 852).Holding(dots.At(42, 46)),
            GoldFlightView.Build(gold).At(220, 560));
    }

    public Node Node { get; }

    /// <param name="sparkles">Their colour, or null for none.</param>
    public void Decorate(Sprite? background, Color? sparkles)
    {
        MainMenuHeaderBackground.Sprite = background;
        MainMenuHeaderParticle.Node.Active = sparkles is not null;
        // White only fills in for null, when the node has just been made inactive.
        MainMenuHeaderParticle.Tint = sparkles ?? Color.White;
    }
}
