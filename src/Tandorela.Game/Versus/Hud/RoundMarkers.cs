using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The five rounds in a row: green once played, gold while played. Overtime leaves them as they are.</summary>
public sealed class RoundMarkers : IHasNode
{
    private const float Size = 58;
    private const float Pitch = 68;
    private const float CurrentScale = 1.1f;

    /// <summary>How far the current round's marker stands above the others.</summary>
    private const float Lift = 12;

    private const float ChangeTime = 0.4f;
    private const float TextFadeTime = 0.5f;
    private const float FaintText = 0.5f;

    /// <summary>The first round's marker rises a little later and more slowly, as the match comes in.</summary>
    private const float FirstDelay = 0.1f;
    private const float FirstTime = 0.5f;

    private readonly Image[] RoundContainers;
    private readonly Image glow = Kit.Glow(150, Theme.Gold.Top).Pulsing(0.12f).Hidden();

    public RoundMarkers()
    {
        RoundContainers = [.. Enumerable.Range(1, GameManager.Rounds).Select(Marker)];
        Node = new Node("rounds").Holding(glow, Kit.Text("round", Theme.Small with { Color = Theme.Lilac }, 300, 44).At(0, 64))
            .Holding(RoundContainers);
    }

    public Node Node { get; }

    /// <summary>
    /// The round's marker grows and rises as its number brightens; the marker of the round before sinks back and its number
    /// fades.
    /// </summary>
    public void Show(int round)
    {
        if (round > RoundContainers.Length)
        {
            return;
        }

        var (time, delay, rise) = round == 1 ? (FirstTime, FirstDelay, Ease.OutBounce) : (ChangeTime, 0f, Ease.InOutBounce);
        foreach (var (index, marker) in RoundContainers.Take(round).Index())
        {
            var isCurrent = index == round - 1;
            marker.Sprite = Disc(isCurrent ? Theme.Gold : Theme.Green);
            marker.ScaleTo(isCurrent ? CurrentScale : 1, time).Ease(Ease.InOutBounce).Delay(delay);
            marker.MoveYTo(isCurrent ? Lift : 0, time).Ease(rise).Delay(delay);
            if (round == 1)
            {
                marker.Caption.Faded(1);
            }
            else
            {
                marker.Caption.FadeTo(isCurrent ? 1 : FaintText, TextFadeTime);
            }
        }

        glow.At(RoundContainers[round - 1].Node.X, Lift).Node.Show();
    }

    private static SlabSprite Disc(Palette palette) => new(palette, Size, Lip: 4) { Glossy = palette != Theme.Night };

    private static Image Marker(int round) => Kit.Picture(Disc(Theme.Night), Size)
        .At((round - ((GameManager.Rounds + 1) / 2f)) * Pitch, 0)
        .Holding(Kit.Value(Theme.Small, Size, Size, $"{round}").At(0, 2).Faded(FaintText));
}
