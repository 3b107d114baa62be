using System.Numerics;

namespace Tandorela.Engine.Layout;

/// <summary>Children in reading order, each in the middle of a cell as large as the largest of them.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cell;

    public required int Columns { get; init; }

    /// <summary>Where a last line that is not full sits.</summary>
    public Align LastLine { get; init; } = Align.Centre;

    private protected override Vector2 Measure()
    {
        cell = Vector2.Zero;
        foreach (var item in Items)
        {
            cell = Vector2.Max(cell, item.Size);
        }

        var lines = (Items.Count + Columns - 1) / Columns;
        return Vector2.Max((new Vector2(Columns, lines) * (cell + new Vector2(Spacing))) - new Vector2(Spacing), Vector2.Zero);
    }

    private protected override void Arrange(Rect room, Vector2 content)
    {
        var pitch = cell + new Vector2(Spacing);
        var left = room.Centre.X - (content.X / 2);
        for (var i = 0; i < Items.Count; i++)
        {
            var (line, column) = Math.DivRem(i, Columns);
            var missing = Math.Max(((line + 1) * Columns) - Items.Count, 0);
            var spare = (cell - Items[i].Size) / 2;
            var x = left + Offset(LastLine, missing * pitch.X) + (column * pitch.X) + spare.X;
            Place(Items[i], new Vector2(x, room.Max.Y - (line * pitch.Y) - spare.Y));
        }
    }
}
