using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The five rounds in a row: green once played, gold while played. Overtime leaves them as they are.</summary>
public sealed class RoundMarkers : IHasNode
{
    private const float Size = 58;
    private const float Pitch = 68;
    private const float CurrentScale = 1.2f;
    private const float ChangeTime = 0.4f;
    private const float FaintText = 0.5f;

    private readonly Image[] RoundContainers;
    private readonly Image glow = Kit.Glow(150, Theme.Gold.Top).Pulsing(0.12f).Hidden();

    public RoundMarkers()
    {
        RoundContainers = [.. Enumerable.Range(1, GameManager.Rounds).Select(Marker)];
        Node = new Node("rounds").Holding(glow, Kit.Text("round", Theme.Small with { Color = Theme.Lilac }, 300, 44).At(0, 58))
            .Holding(RoundContainers);
    }

    public Node Node { get; }

    public void Show(int round)
    {
        if (round > RoundContainers.Length)
        {
            return;
        }

        foreach (var (index, marker) in RoundContainers.Take(round).Index())
        {
            var isCurrent = index == round - 1;
            marker.Sprite = Disc(isCurrent ? Theme.Gold : Theme.Green);
            marker.ScaleTo(isCurrent ? CurrentScale : 1, ChangeTime).Ease(Ease.InOutBounce);
            marker.Caption.FadeTo(1, ChangeTime);
            glow.At(marker.Node.Position).Node.Show();
        }
    }

    private static SlabSprite Disc(Palette palette) => new(palette, Size, Lip: 4) { Glossy = palette != Theme.Night };

    private static Image Marker(int round) => Kit.Picture(Disc(Theme.Night), Size)
        .At((round - ((GameManager.Rounds + 1) / 2f)) * Pitch, 0)
        .Holding(Kit.Value(Theme.Small, Size, Size, $"{round}").At(0, 2).Faded(FaintText));
}
