/*
 * Builds the modal window shown with two ways to buy seconds, by gold or by watching an
 * advertisement, and a button to decline. It only exposes the three buttons; their handlers are
 * attached from outside.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The window that offers more time.</summary>
public sealed class ContinuePanel : IHasNode
{
    private const float Width = 880;
    private const float ButtonWidth = 680;

    public ContinuePanel()
    {
        // Price and seconds come from ATUIContinue's constants, so the offer reads the same
        // figures as that class.
        var price = Kit.Counter("price", "items/gold", 260, 84);
        price.Caption.Text = $"{ATUIContinue.ContinueGoldValue}";
        PayButton = Offer("continue-gold", Theme.Green, ATUIContinue.GoldSeconds, price);
        ContinueAdsButton = Offer("continue-ad", Theme.Blue, ATUIContinue.AdsSeconds,
            Kit.Row(10, Kit.Picture("icons/video", 96), Kit.Text("shop_watch", Theme.Caption, 180, 70)));
        NoThanksButton = Kit.Button("continue-no", "against_time_no_thanks", Theme.Violet, ButtonWidth, 120);

        // The buttons must be made before this, as the panel takes them as its content.
        Node = Kit.Modal("continue-panel", Kit.Panel("continue-window", "against_time_time_up", Width, close: null,
            Kit.Box(420, 380).Holding(Kit.Glow(620, Theme.Gold.Top), Kit.Picture("icons/stopwatch", 320).Pulsing()),
            Kit.Paragraph("against_time_offer", Theme.LightBody with { Size = 44 }, Kit.PanelContentWidth(Width)),
            PayButton,
            ContinueAdsButton,
            NoThanksButton));
    }

    public Node Node { get; }

    public Button PayButton { get; }

    public Button ContinueAdsButton { get; }

    public Button NoThanksButton { get; }

    /// <summary>
    /// The gain is looked up in the current language once, when the window is built. On a button
    /// 680 wide it spans -305 to -5, which leaves the right half to the price.
    /// </summary>
    private static Button Offer(string name, Palette palette, int seconds, Node price)
    {
        var gain = World.Current.Strings.Get("against_time_extra_seconds", ("seconds", seconds));
        var style = Theme.Heading with { Size = 64, Outline = palette.Outline, Wraps = false };
        return Kit.Pressable(name, ButtonWidth, 160,
            Kit.Slab(palette, ButtonWidth, 160, radius: 50),
            Kit.Value(style, 300, 100, gain).At(-155, 8),
            price.At(160, 8));
    }
}
