namespace Tandorela.Wire.Board;

/// <summary>
/// The numbers by which messages, levels and fixed boards name what stands in a cell: 0 to 4 are the plain elements, 5 to 9
/// their specials, 10 to 14 their doubles, and a story board's holes and obstacles come after.
/// </summary>
public static class CellCodes
{
    public const int Empty = -1;

    /// <summary>The plain elements have the codes below this.</summary>
    public const int ElementCount = 5;

    public const int FirstSpecial = 5;

    /// <summary>Asks for any plain element where a piece is made. Anywhere else it is the special fire element.</summary>
    public const int Random = FirstSpecial;

    public const int FirstDouble = 10;

    /// <summary>A hole in a story board. The codes of pieces lie below it, those of obstacles above.</summary>
    public const int EmptyTileIndex = 15;

    public static bool IsPiece(int code) => code is >= 0 and < EmptyTileIndex;
}
