/*
 * Builds the node tree of the window that RankUpMachine animates, and holds no behaviour of its
 * own. The property initializers run before the constructor body, so the parts exist when the
 * panel takes them in. Title, badges, names and caption start empty, and the machine fills them
 * before it fades the parts in.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.Ranks;

/// <summary>A rank's badge over its name.</summary>
internal sealed record RankBlock(Node Node, Image Badge, Label Name);

/// <summary>A badge in a blaze of light, under an arched title.</summary>
internal sealed class RankUpView
{
    /// <summary>
    /// The light effects are centred here too, and the machine drops the new badge from 1050 to
    /// this height, so all of them must share it.
    /// </summary>
    public const float BadgeY = 250;

    public RankUpView() => RankUpPanel = Kit.Veil("rank-up").Hidden().Holding(
        Kit.Backdrop("backdrops/dusk"),
        Kit.Glow(1300, Theme.Violet.Top).At(0, BadgeY),
        Kit.Rays(900, Theme.Gold.Top).At(0, BadgeY),
        Kit.Sparkles(1000, 1000).At(0, BadgeY),
        TitleTMP.At(0, 700).With(new CustomText { vertexCurve = CustomText.Arch }).PoppingIn(),
        DannParticle.Holding(Kit.Fireworks().At(0, BadgeY), Kit.Confetti()),
        Previous.Node,
        Current.Node,
        GiveMeRewardPage.At(0, -400),
        RankUpPageCloseButton.At(0, -700));

    public Node RankUpPanel { get; }

    public Label TitleTMP { get; } = Kit.Text(null, Theme.Banner with { Size = 110, Wraps = false }, 960, 170);

    public RankBlock Previous { get; } = Block("previous-rank");

    public RankBlock Current { get; } = Block("new-rank");

    public Node DannParticle { get; } = new Node("celebration").Hidden();

    public Node GiveMeRewardPage { get; } = Kit.Card(900, 250).Named("rank-up-reward").Holding(
        Kit.Picture("shop/chest-3-closed", 230).At(-310, 20),
        Kit.Text(null, Theme.Body.Left with { Size = 42 }, 590, 200).At(120, 5));

    public Button RankUpPageCloseButton { get; } = Kit.Button("rank-up-close", "continue", Theme.Green, 560, 160);

    /// <summary>
    /// The float is put on the picture and the machine's moves, scales and fades on the outer node,
    /// which carries the ribbon along.
    /// </summary>
    private static RankBlock Block(string name)
    {
        var badge = Kit.Picture(null, 560).Floating(10);
        var ribbon = Kit.Ribbon(null, 560, Theme.Blue).At(0, -380);
        return new RankBlock(new Node(name).At(0, BadgeY).Holding(badge, ribbon), badge, ribbon.Caption);
    }
}
