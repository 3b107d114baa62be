using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

/// <summary>How far a side's boost is charged. Once it is, a button takes the gauge's place; the opponent's only shows.</summary>
public sealed class BoostGauge : IHasNode
{
    private const float Width = 320;
    private const float IconSize = 88;

    private readonly Node gauge;
    private readonly Slider slider;
    private readonly Label count;
    private readonly Image element;

    private static PlayerManager Player => PlayerManager.Instance;

    public BoostGauge(Palette palette, bool isMine)
    {
        var side = isMine ? -1 : 1;
        slider = Kit.Bar("boost-charge", Width - 72, 58, palette).At(side * -36, 0);
        count = Kit.Value(Theme.Small with { Size = 36, Wraps = false }, 160, 54).At(side * -35, 1);
        element = Kit.Picture(null, IconSize).At(side * (Width - IconSize) / 2, 0);
        gauge = new Node("boost-gauge").Holding(slider, count, element);

        Button = Kit.Button(isMine ? "boost" : "opponent-boost", "match_boost", isMine ? Theme.Gold : palette, Width, 100)
            .Hidden();
        Button.Does(() => Player.CanUseBoost()).Pulsing(0.03f, 0.9f).Node.TakesHits = isMine;
        Node = new Node("boost-area").Holding(gauge, Button);
    }

    public Node Node { get; }

    public Button Button { get; }

    public void Begin(Quest quest)
    {
        element.Sprite = $"pieces/{quest.Element.Name}";
        slider.Max = quest.TargetCount;
        Show(0);
        Node.Show();
    }

    /// <param name="asTold">
    /// Whether the count is the game server's, which the label shows as it comes, also past the target. Otherwise the label
    /// stops at the target, as the bar does.
    /// </param>
    public void Show(int charge, bool asTold = false)
    {
        if (slider.SetQuietly(charge))
        {
            element.Bump(1.3f);
        }

        count.Text = string.Create(CultureInfo.InvariantCulture, $"{(asTold ? charge : slider.Value)}/{slider.Max}");
    }

    public void ShowButton(bool charged) => (Button.Node.Active, gauge.Active) = (charged, !charged);
}
