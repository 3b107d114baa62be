namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The window that offers more time.</summary>
public sealed class ContinuePanel : IHasNode
{
    private const float Width = 880;
    private const float ButtonWidth = 680;

    public ContinuePanel()
    {
        var seconds = World.Current.Strings.Get("against_time_extra_seconds", ("seconds", ATUIContinue.GoldSeconds));
        var style = Theme.Heading with { Size = 64, Outline = Theme.Green.Outline, Wraps = false };
        PayButton = Kit.Pressable("continue-gold", ButtonWidth, 160,
            Kit.Slab(Theme.Green, ButtonWidth, 160, radius: 50),
            Kit.Value(style, 300, 100, seconds).At(-155, 8),
            Kit.Counter("price", "items/gold", 260, 84).At(170, 8).As(out var price));
        price.Caption.Text = $"{ATUIContinue.ContinueGoldValue}";
        NoThanksButton = Kit.Button("continue-no", "against_time_no_thanks", Theme.Violet, ButtonWidth, 120);

        Node = Kit.Modal("continue-panel", Kit.Panel("continue-window", "against_time_time_up", Width, close: null,
            Kit.Box(420, 380).Holding(Kit.Glow(620, Theme.Gold.Top), Kit.Picture("icons/stopwatch", 320).Pulsing()),
            Kit.Paragraph("against_time_offer", Theme.LightBody with { Size = 44 }, Kit.PanelContentWidth(Width)),
            PayButton,
            NoThanksButton));
    }

    public Node Node { get; }

    public Button PayButton { get; }

    public Button NoThanksButton { get; }
}
