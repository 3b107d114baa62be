using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Game.Board;

/// <summary>The numbers by which messages, levels and fixed boards name what stands in a cell.</summary>
public static class CellCodes
{
    public const int Empty = -1;

    /// <summary>The plain elements have the codes below this.</summary>
    public const int ElementCount = 5;

    /// <summary>Asks for any plain element where a piece is made. Anywhere else it is the special fire element.</summary>
    public const int Random = 5;

    public const int FirstDouble = 10;

    /// <summary>A hole in a story board. The codes of pieces lie below it, those of obstacles above.</summary>
    public const int EmptyTileIndex = 15;

    private static readonly GamePoolType[] Kinds =
    [
        FireElement, IceElement, LeafElement, SunElement, AirElement,
        SpecialFireElement, SpecialIceElement, SpecialLeafElement, SpecialSunElement, SpecialAirElement,
        DoubleFireElement, DoubleIceElement, DoubleLeafElement, DoubleSunElement, DoubleAirElement,
        EmptyTile, BreakableDoubleWood, NonBreakableWood, BreakableWood, Grass, Stone, Snow,
    ];

    public static bool IsPiece(int code) => code is >= 0 and < EmptyTileIndex;

    public static GamePoolType KindOf(int code) => code >= 0 && code < Kinds.Length ? Kinds[code] : None;

    /// <summary>The code of a piece's kind; <see cref="Empty"/> for anything that is no element.</summary>
    public static int CodeOf(GamePoolType kind) => Array.IndexOf(Kinds, kind, 0, EmptyTileIndex);
}
