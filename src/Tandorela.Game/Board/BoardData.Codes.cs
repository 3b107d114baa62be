using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// The board as cell codes, which is how it travels between the two clients of an online match.
public sealed partial class BoardData
{
    /// <summary>The plain elements, in the order of their codes.</summary>
    public static IReadOnlyList<GamePoolType> DotPrefabs { get; } = [.. Element.All.Select(element => element.Plain)];

    /// <summary>The code of each cell. Unlike <see cref="AllDots"/> it counts a falling piece as already there.</summary>
    public int[,] Server_AllDots { get; private set; } = new int[0, 0];

    public static GamePoolType GetElementType(int index) => CellKinds.KindOf(index);

    public static int GetElementTypeIndex(Dot dot) => CellKinds.CodeOf(dot.poolType);

    public static GamePoolType GetSpecialElementType(GamePoolType elementType) =>
        Element.Of(elementType) is { } element && element.Special != elementType ? element.Special : GamePoolType.None;

    public static GamePoolType GetDoubleImageType(GamePoolType type) =>
        Element.Of(type) is { } element && element.Double == type ? element.DoubleImage : GamePoolType.None;

    /// <summary>A grid from its values in the order of <see cref="Cells"/>, which is the order of every message.</summary>
    public T[,] ToGrid<T>(IReadOnlyList<T> values) => Grid(cell => values[(cell.Column * Height) + cell.Row]);

    /// <summary>The grid as a message carries it.</summary>
    public int[] GridCodes() => Array.ConvertAll(Cells, cell => Server_AllDots[cell.Column, cell.Row]);

    private void Record(Cell cell, int code) => Server_AllDots[cell.Column, cell.Row] = code;
}
