using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>The pieces of a board's frame, named after the sides of their cell that face a hole or the outside.</summary>
public enum FrameCode
{
    None = -1,
    Bot,
    BotLeft,
    BotRadial,
    BotRight,
    Left,
    LeftRadial,
    Right,
    RightRadial,
    Top,
    TopLeft,
    TopRadial,
    TopRight,
    InsideLeft,
    InsideRight,
    DoubleVertical,
}

/// <summary>The sides of a cell.</summary>
[Flags]
public enum Sides
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
}

/// <summary>One kind of frame piece: its code in a level's table, its pool, and the sides it closes.</summary>
public sealed record FrameKind(FrameCode Code, GamePoolType Type, Sides Sides);

/// <summary>Derives a level's frame from its holes.</summary>
public static class FrameTable
{
    /// <summary>In the order of their codes.</summary>
    public static IReadOnlyList<FrameKind> Kinds { get; } =
    [
        new(FrameCode.Bot, GamePoolType.BoardFrame_Bot, Sides.Bottom),
        new(FrameCode.BotLeft, GamePoolType.BoardFrame_BotLeft, Sides.Bottom | Sides.Left),
        new(FrameCode.BotRadial, GamePoolType.BoardFrame_BotRadial, Sides.Bottom | Sides.Left | Sides.Right),
        new(FrameCode.BotRight, GamePoolType.BoardFrame_BotRight, Sides.Bottom | Sides.Right),
        new(FrameCode.Left, GamePoolType.BoardFrame_Left, Sides.Left),
        new(FrameCode.LeftRadial, GamePoolType.BoardFrame_LeftRadial, Sides.Left | Sides.Top | Sides.Bottom),
        new(FrameCode.Right, GamePoolType.BoardFrame_Right, Sides.Right),
        new(FrameCode.RightRadial, GamePoolType.BoardFrame_RightRadial, Sides.Right | Sides.Top | Sides.Bottom),
        new(FrameCode.Top, GamePoolType.BoardFrame_Top, Sides.Top),
        new(FrameCode.TopLeft, GamePoolType.BoardFrame_TopLeft, Sides.Top | Sides.Left),
        new(FrameCode.TopRadial, GamePoolType.BoardFrame_TopRadial, Sides.Top | Sides.Left | Sides.Right),
        new(FrameCode.TopRight, GamePoolType.BoardFrame_TopRight, Sides.Top | Sides.Right),
        new(FrameCode.InsideLeft, GamePoolType.BoardFrame_InsideLeft, Sides.None),
        new(FrameCode.InsideRight, GamePoolType.BoardFrame_InsideRight, Sides.None),
        new(FrameCode.DoubleVertical, GamePoolType.BoardFrame_Double_vertical, Sides.Left | Sides.Right),
    ];

    public static FrameCode CodeOf(LevelCells cells, int row, int column)
    {
        if (IsHole(0, 0))
        {
            return FrameCode.None;
        }

        var open = Side(0, -1, Sides.Left) | Side(0, 1, Sides.Right) | Side(1, 0, Sides.Top) | Side(-1, 0, Sides.Bottom);
        if (open == Sides.None)
        {
            return IsHole(1, -1) || IsHole(-1, -1) ? FrameCode.InsideLeft
                : IsHole(1, 1) || IsHole(-1, 1) ? FrameCode.InsideRight
                : FrameCode.None;
        }

        // A bridge and a lone cell have no piece of their own; every piece reaches all round its cell, so the top one serves.
        return (Kinds.FirstOrDefault(kind => kind.Sides == open)
            ?? Kinds.First(kind => kind.Sides == (open & ~Sides.Bottom))).Code;

        bool IsHole(int up, int right) => cells[row + up, column + right] == LevelCells.Hole;
        Sides Side(int up, int right, Sides side) => IsHole(up, right) ? side : Sides.None;
    }
}
