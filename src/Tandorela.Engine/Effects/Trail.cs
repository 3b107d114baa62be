using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Effects;

/// <summary>A tapering tail of soft marks along the way that the node has just come.</summary>
public sealed class Trail(Sprite mark, float width, float life, Color color) : Graphic
{
    /// <summary>The gap between marks, as a share of the width.</summary>
    private const float Spacing = 0.3f;

    /// <summary>
    /// How many sizes a mark is painted in as it shrinks. Each is drawn at whole pixels, which is several times as fast as
    /// stretching one painting, and a flight of stars leaves hundreds of marks.
    /// </summary>
    private const int Sizes = 8;

    private readonly Queue<(Vector2 Position, double Born)> marks = new();
    private readonly Raster?[] rasters = new Raster?[Sizes];
    private Vector2? head;

    /// <summary>Forgets the way so far, for a node that jumps.</summary>
    public void Clear()
    {
        marks.Clear();
        head = null;
    }

    public override void Draw(Painter painter)
    {
        foreach (var (position, born) in marks)
        {
            var left = 1 - (float)((World.Clock.Time - born) / life);
            var size = Math.Clamp((int)MathF.Ceiling(left * Sizes), 1, Sizes);
            var box = new Vector2(width * size / Sizes);
            var prepared = painter.Prepare(ref rasters[size - 1], mark, box, color);
            painter.Stamp(prepared, Rect.Around(position, box), painter.ScreenToPixels, left, snaps: true);
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        var (now, target) = (World.Clock.Time, Node.ScreenPosition);
        var from = head ?? target;
        var way = Vector2.Distance(from, target);
        var gap = width * Spacing;
        head = from;
        for (var along = gap; along <= way; along += gap)
        {
            head = Vector2.Lerp(from, target, along / way);
            marks.Enqueue((head.Value, now - (DeltaTime * (1 - (along / way)))));
        }

        while (marks.TryPeek(out var oldest) && now - oldest.Born >= life)
        {
            marks.Dequeue();
        }
    }
}
