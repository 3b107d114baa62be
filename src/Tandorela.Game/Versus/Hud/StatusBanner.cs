using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The one banner across the board, which every announcement shares.</summary>
public sealed class StatusBanner : IHasNode
{
    public const float MoveTime = 0.3f;

    private const float Width = 840;
    private const float Height = 180;

    /// <summary>Where the band rests and where it leaves to, on a rail whose origin lies this far above the board.</summary>
    private const float RestY = -350;
    private const float LiftY = -200;
    private const float FlashTime = 0.25f;
    private const float FlashHold = 0.25f;

    private static readonly TextStyle Lettering = Theme.Banner with { Size = 104, Wraps = false };

    private readonly Image band;
    private readonly Label GameStatusText;
    private readonly Label countText;
    private readonly Label ExtraMoveImage;

    public StatusBanner()
    {
        GameStatusText = Kit.Value(Lettering, Width - 70, Height - 30).At(0, 8);
        band = Kit.Picture(null, Width, Height).Named("banner").Holding(GameStatusText).At(0, LiftY).Scaled(0).Hidden();
        countText = Kit.Value(Lettering, 900, 190).Named("pop-count").Scaled(0);
        ExtraMoveImage = Kit.Text("extra_move", Lettering with { Size = 130 }, 920, 190).Scaled(0);
        var rail = new Node("rail").At(0, -RestY).Holding(band);
        Node = new Node("status").Holding(rail, countText, ExtraMoveImage);
    }

    public static Palette YourTurnGradient => Theme.Blue;

    public static Palette OpponentTurnGradient => Theme.Red;

    public static Palette RoundGradient => Theme.Violet;

    public static Palette DrawGradient => Theme.Night;

    public Node Node { get; }

    public void DropIn(string text, Palette palette)
    {
        band.CancelTweens();
        band.Sprite = new RibbonSprite(palette);
        GameStatusText.Text = text;
        GameStatusText.Style = Lettering with { Outline = palette.Outline };
        band.Node.Show();
        band.MoveYTo(RestY, MoveTime).Ease(Ease.OutBounce);
        band.ScaleTo(1, MoveTime).Ease(Ease.OutBounce);
    }

    public void LiftOut()
    {
        band.CancelTweens();
        band.MoveYTo(LiftY, MoveTime);
        band.ScaleTo(0, MoveTime).Then(band.Node.Hide);
    }

    /// <summary>Flashes a text in an element's colour, and then the words for an extra move.</summary>
    public void Flash(string text, Color color)
    {
        countText.Text = text;
        countText.Style = Lettering with { Size = 140, Color = Color.White, BottomColor = color };
        Flash(countText, delay: 0);
        Flash(ExtraMoveImage, delay: (2 * FlashTime) + FlashHold);
    }

    private static void Flash(Label label, float delay)
    {
        label.Scaled(0).CancelTweens();
        label.ScaleTo(1, FlashTime).Ease(Ease.OutBack).Delay(delay);
        label.ScaleTo(0, FlashTime).Ease(Ease.InBack).Delay(delay + FlashTime + FlashHold);
    }
}
