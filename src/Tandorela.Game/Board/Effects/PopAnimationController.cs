using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board.Effects;

/// <summary>Places the flashes that belong to a whole match and not to one piece of it.</summary>
public sealed class PopAnimationController(Node parent)
{
    /// <summary>The length of a beam at scale 1, in cells.</summary>
    public const float BeamCells = 4;

    private const float LineTime = 0.34f;
    private const float BlastTime = 0.6f;
    private const float BlastThickness = 1.5f;
    private const float ChargeRingScale = 2.4f;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    /// <summary>A beam of light along a matched line.</summary>
    public void SpawnAnimation(IReadOnlyList<Dot> line, LineDirection direction)
    {
        var middle = (line[0].Node.Position + line[^1].Node.Position) / 2;
        SpawnBeam(middle, direction, line[0], new Vector2(line.Count + 1, 1), LineTime);
    }

    /// <summary>The cross of a special element's blast.</summary>
    public void SpawnBlast(Dot special)
    {
        var tuning = BoardTuning.Shared;
        var (left, right) = (tuning.SpecialElementPopLeftBorder, tuning.SpecialElementPopRightBorder);
        var (down, up) = (tuning.SpecialElementPopDownBorder, tuning.SpecialElementPopUpBorder);
        var across = new Vector2((right - left) * BoardData.DistanceBetweenDots / 2, 0);
        var upright = new Vector2(0, (up - down) * BoardData.DistanceBetweenDots / 2);
        var position = special.Node.Position;
        SpawnBeam(position + across, LineDirection.Horizontal, special, new(left + right + 2, BlastThickness), BlastTime);
        SpawnBeam(position + upright, LineDirection.Vertical, special, new(down + up + 2, BlastThickness), BlastTime);
    }

    /// <summary>A ring that closes on the cell in which a special element is forming.</summary>
    public void SpawnCharge(Vector2 position, GamePoolType special, float seconds)
    {
        var pop = Take(GamePoolType.SpecialCharge, position, Element.Of(special), seconds);
        pop.Core.Sprite = DotView.SpriteOf(special);
        pop.Core.Scaled(0).Turned(360).ScaleTo(0.5f, seconds).Ease(Ease.OutCubic);
        pop.Core.RotateTo(0, seconds).Ease(Ease.OutCubic);
        pop.Light.Scaled(ChargeRingScale).Faded(0).ScaleTo(0.4f, seconds).Ease(Ease.InQuad);
        pop.Light.FadeTo(1, seconds / 2);
    }

    /// <param name="size">Its length in cells, and its thickness as a share of the usual.</param>
    private void SpawnBeam(Vector2 position, LineDirection direction, Dot source, Vector2 size, float seconds)
    {
        var pop = Take(GamePoolType.LineFlash, position, source.Element, seconds);
        pop.Node.Rotation = direction == LineDirection.Vertical ? 90 : 0;
        var full = size with { X = size.X / BeamCells };
        pop.Node.Scale = full with { X = full.X / 3 };
        pop.ScaleTo(full, seconds / 3).Ease(Ease.OutCubic);
        pop.ScaleTo(full with { Y = 0 }, seconds * 2 / 3).Ease(Ease.InQuad).Delay(seconds / 3);
    }

    private Pop Take(GamePoolType kind, Vector2 position, Element? element, float seconds)
    {
        var pop = Pools.GameInstantiateByPosition(kind, position, parent).Get<Pop>();
        pop.Light.Tint = element?.Color ?? Color.White;
        pop.DestroyPop(seconds);
        return pop;
    }
}
