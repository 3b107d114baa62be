namespace Tandorela.Engine.Effects;

/// <summary>A tapering tail of soft marks along the way that the node has just come.</summary>
public sealed class Trail(Sprite mark, float width, float life, Color color) : Graphic
{
    /// <summary>The gap between marks, as a share of the width.</summary>
    private const float Spacing = 0.3f;

    private readonly Queue<(Vector2 Position, double Born)> marks = new();
    private Vector2? head;
    private Raster? raster;

    /// <summary>Forgets the way so far, for a node that jumps.</summary>
    public void Clear()
    {
        marks.Clear();
        head = null;
    }

    public override void Draw(Painter painter)
    {
        var prepared = painter.Prepare(ref raster, mark, new Vector2(width), color);
        foreach (var (position, born) in marks)
        {
            var left = 1 - (float)((World.Clock.Time - born) / life);
            painter.Stamp(prepared, Rect.Around(position, new Vector2(width * left)), painter.ScreenToPixels, left);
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
