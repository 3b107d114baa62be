using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>The pieces of the reveal's overlay.</summary>
internal sealed class RewardView
{
    public const float VesselY = 380;

    /// <summary>Where the cells lie under an opened vessel.</summary>
    public const float CellsY = -260;

    /// <summary>Where the cells lie when nothing is opened: in the light.</summary>
    public const float CellsAloneY = 120;

    public RewardView()
    {
        CellGrid = Kit.Grid(3, 30, Cells).Named("reveal-cells");
        ParentPanel = Kit.Veil("reveal").Hidden().Holding(
            Kit.Veil("shade"),
            Kit.Glow(1300, Theme.Violet.Top.WithAlpha(0.7f)).At(0, 120),
            Light.At(0, VesselY).Holding(Kit.Rays(820, Theme.Gold.Top), Kit.Sparkles(900, 700)),
            Kit.Ribbon(null, 760).At(0, 800).With(new LeanPanelMove()).As(out var ribbon),
            FireworkEffect.At(0, VesselY),
            Vessel,
            CellGrid.At(0, CellsY),
            ShowRewardBigImage.Node.Named("reveal-flyer"),
            ClaimButton.At(0, -740),
            ExitButton.Node.Hidden().At(450, 650),
            ConfettiEffect);
        Title = ribbon.Caption;
    }

    public Node ParentPanel { get; }

    public Label Title { get; }

    /// <summary>The chest, packet or badge that the rewards come out of.</summary>
    public Image Vessel { get; } = Kit.Picture(null, 560);

    public Node Light { get; } = new("light");

    public Image ShowRewardBigImage { get; } = Kit.Picture(null, 260);

    public RewardManagerItem[] Cells { get; } =
        [.. Enumerable.Range(0, ShopCatalog.MaxContents).Select(_ => new RewardManagerItem(250))];

    public Node CellGrid { get; }

    public Button ClaimButton { get; } = Kit.Button("reveal-claim", "reward_claim", Theme.Green, 560, 160);

    /// <summary>Leaves a reveal whose claim is what grants it, without claiming. Only such a reveal shows it.</summary>
    public Button ExitButton { get; } = Kit.CloseButton("reveal-close");

    public Node ConfettiEffect { get; } = Kit.Confetti();

    public Node FireworkEffect { get; } = Kit.Fireworks();
}
