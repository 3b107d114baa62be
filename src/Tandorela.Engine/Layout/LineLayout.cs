using System.Numerics;

namespace Tandorela.Engine.Layout;

/// <summary>Children in one line, each keeping its own size.</summary>
public abstract class LineLayout(int axis) : LayoutGroup
{
    private static readonly Vector2 RightAndDown = new(1, -1);

    /// <summary>Where the line sits when it is shorter than the node.</summary>
    public Align Along { get; init; } = Align.Centre;

    public Align Across { get; init; } = Align.Centre;

    private protected override Vector2 Measure()
    {
        var content = Vector2.Zero;
        foreach (var item in Items)
        {
            content[axis] += item.Size[axis];
            content[1 - axis] = MathF.Max(content[1 - axis], item.Size[1 - axis]);
        }

        content[axis] += Spacing * Math.Max(Items.Count - 1, 0);
        return content;
    }

    private protected override void Arrange(Rect room, Vector2 content)
    {
        var offset = Vector2.Zero;
        offset[axis] = Offset(Along, room.Size[axis] - content[axis]);
        foreach (var item in Items)
        {
            offset[1 - axis] = Offset(Across, room.Size[1 - axis] - item.Size[1 - axis]);
            Place(item, room.TopLeft + (offset * RightAndDown));
            offset[axis] += item.Size[axis] + Spacing;
        }
    }
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(axis: 0);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
