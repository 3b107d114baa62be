using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The one banner across the board, which every announcement shares.</summary>
public sealed class StatusBanner : IHasNode
{
    public const float MoveTime = 0.3f;

    private const float Width = 840;
    private const float Height = 180;

    /// <summary>The rail's origin lies this far above the board, so that the first turn's banner rests over the middle.</summary>
    private const float RailY = 350;

    /// <summary>The height at which a round's announcement starts.</summary>
    private const float RoundStartY = -200;
    private const float FlashTime = 0.25f;

    private static readonly TextStyle Lettering = Theme.Banner with { Size = 104, Wraps = false };

    private readonly Image band;
    private readonly Label GameStatusText;
    private readonly Label countText;
    private readonly Label ExtraMoveImage;

    public StatusBanner()
    {
        GameStatusText = Kit.Value(Lettering, Width - 70, Height - 30).At(0, 8);
        band = Kit.Picture(null, Width, Height).Named("banner").Holding(GameStatusText).At(0, FirstTurn.LiftY).Scaled(0)
            .Hidden();
        countText = Kit.Value(Lettering, 900, 190).Named("pop-count").Scaled(0);
        ExtraMoveImage = Kit.Text("extra_move", Lettering with { Size = 130 }, 920, 190).Scaled(0);
        var rail = new Node("rail").At(0, RailY).Holding(band);
        Node = new Node("status").Holding(rail, countText, ExtraMoveImage);
    }

    /// <summary>The first turn's banner, the reminder of whose turn it is and the notices of the match.</summary>
    public static BannerRail FirstTurn { get; } = new(RestY: -350, LiftY: -200);

    /// <summary>The banners of a turn's and a round's hand-over, which rest higher.</summary>
    public static BannerRail HandOver { get; } = new(RestY: -250, LiftY: -150);

    public static Palette YourTurnGradient => Theme.Blue;

    public static Palette OpponentTurnGradient => Theme.Red;

    public static Palette RoundGradient => Theme.Violet;

    public static Palette DrawGradient => Theme.Night;

    public Node Node { get; }

    public void DropIn(string text, Palette palette, BannerRail? rail = null)
    {
        band.CancelTweens();
        band.Sprite = new RibbonSprite(palette);
        GameStatusText.Text = text;
        GameStatusText.Style = Lettering with { Outline = palette.Outline };
        band.Node.Show();
        band.MoveYTo((rail ?? FirstTurn).RestY, MoveTime).Ease(Ease.OutBounce);
        band.ScaleTo(1, MoveTime).Ease(Ease.OutBounce);
    }

    /// <param name="shrinking">How it shrinks while it rises: a turn's hand-over lets it go slowly at first.</param>
    public void LiftOut(BannerRail? rail = null, Ease shrinking = Ease.Linear)
    {
        band.CancelTweens();
        band.MoveYTo((rail ?? FirstTurn).LiftY, MoveTime);
        band.ScaleTo(0, MoveTime).Ease(shrinking).Then(band.Node.Hide);
    }

    /// <summary>Shrinks away where it stands.</summary>
    public void Shrink()
    {
        band.CancelTweens();
        band.ScaleTo(0, MoveTime).Ease(Ease.InCubic).Then(band.Node.Hide);
    }

    /// <summary>Is gone at once, back where a banner of the rail leaves to.</summary>
    public void Vanish(BannerRail? rail = null)
    {
        band.CancelTweens();
        band.Scaled(0).At(0, (rail ?? FirstTurn).LiftY).Node.Hide();
    }

    /// <summary>Where a round's announcement drops in from.</summary>
    public void PlaceForRound()
    {
        band.CancelTweens();
        band.Scaled(0).At(0, RoundStartY).Node.Hide();
    }

    /// <summary>Flashes a text in an element's colour, and then the words for an extra move.</summary>
    public void Flash(string text, Color color)
    {
        countText.Text = text;
        countText.Style = Lettering with { Size = 140, Color = Color.White, BottomColor = color };
        Flash(countText, delay: 0);
        Flash(ExtraMoveImage, delay: 2 * FlashTime);
    }

    private static void Flash(Label label, float delay)
    {
        label.Scaled(0).CancelTweens();
        label.ScaleTo(1, FlashTime).Ease(Ease.OutBack).Delay(delay);
        label.ScaleTo(0, FlashTime).Ease(Ease.InBack).Delay(delay + FlashTime);
    }
}

/// <summary>Where a banner rests once it has dropped in, and the height to which it lifts out.</summary>
public readonly record struct BannerRail(float RestY, float LiftY);
