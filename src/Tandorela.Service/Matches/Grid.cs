using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

/// <summary>A versus board's cell codes.</summary>
internal sealed class Grid
{
    public const int Size = MoveFields.BoardSize;

    private const int LineLength = 3;

    private readonly int[] codes = [.. Cell.All.Select(_ => CellCodes.Empty)];

    /// <summary>A cell off the board reads as a hole.</summary>
    public int this[Cell cell]
    {
        get => cell.IsOnBoard ? codes[cell.Index] : CellCodes.Empty;
        set => codes[cell.Index] = value;
    }

    public static Grid Read(Packet message)
    {
        var grid = new Grid();
        foreach (var cell in Cell.All)
        {
            grid[cell] = message.ReadInt(CellCodes.Empty, CellCodes.FirstDouble + CellCodes.ElementCount - 1);
        }

        return grid;
    }

    /// <summary>The cells that a refill fills.</summary>
    public int Holes => codes.Count(code => code == CellCodes.Empty);

    public void Write(Packet message) => Array.ForEach(codes, code => message.Write(code));

    public Grid Copy()
    {
        var copy = new Grid();
        codes.CopyTo(copy.codes, 0);
        return copy;
    }

    /// <summary>The element of the piece in a cell, whatever its form, or <see cref="CellCodes.Empty"/>.</summary>
    public int ElementAt(Cell cell) => this[cell] % CellCodes.ElementCount;

    /// <summary>Whether a piece of this element in the cell would be part of a line or of a square.</summary>
    public bool WouldMatch(Cell cell, int element) => WouldLine(cell, element) || WouldSquare(cell, element);

    /// <summary>Whether some swap of two neighbours makes a line.</summary>
    public bool HasMove() => Cell.All.Any(cell => cell.Neighbours.Any(from => MakesLine(from, cell)));

    private bool MakesLine(Cell from, Cell to)
    {
        var swapped = Copy();
        (swapped[from], swapped[to]) = (this[to], this[from]);
        return IsMatchable(from) && swapped.WouldLine(to, ElementAt(from));
    }

    private bool WouldLine(Cell cell, int element)
    {
        return 1 + Run(1, 0) + Run(-1, 0) >= LineLength || 1 + Run(0, 1) + Run(0, -1) >= LineLength;

        int Run(int up, int right) =>
            Enumerable.Range(1, Size).TakeWhile(step => Holds(cell.Moved(up * step, right * step), element)).Count();
    }

    private bool WouldSquare(Cell cell, int element)
    {
        return Square(1, 1) || Square(1, -1) || Square(-1, 1) || Square(-1, -1);

        bool Square(int up, int right) =>
            Holds(cell.Moved(up, 0), element) && Holds(cell.Moved(0, right), element) && Holds(cell.Moved(up, right), element);
    }

    private bool Holds(Cell cell, int element) => IsMatchable(cell) && ElementAt(cell) == element;

    private bool IsMatchable(Cell cell) => this[cell] is (>= 0 and < CellCodes.FirstSpecial) or >= CellCodes.FirstDouble;
}
