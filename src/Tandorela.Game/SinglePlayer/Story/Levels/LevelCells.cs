using Tandorela.Engine;
using Tandorela.Game.SinglePlayer.Story.Obstacles;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>A level's board as a table of cell codes, [line from the bottom, place from the left].</summary>
public sealed class LevelCells(int[,] codes)
{
    /// <summary>A cell that is still to be dealt a piece.</summary>
    public const int Undealt = CellCodes.Empty;
    public const int Elements = CellCodes.ElementCount;
    public const int Hole = CellCodes.EmptyTileIndex;

    private const int MostDeals = 200;

    public int Rows => codes.GetLength(0);

    public int Columns => codes.GetLength(1);

    /// <summary>Every cell, line by line from the bottom.</summary>
    public IEnumerable<(int Row, int Column)> All =>
        Enumerable.Range(0, Rows * Columns).Select(index => Math.DivRem(index, Columns));

    /// <summary>Whatever lies off the board counts as a hole.</summary>
    public int this[int row, int column] => row >= 0 && row < Rows && column >= 0 && column < Columns ? codes[row, column] : Hole;

    /// <summary>Whether no piece ever stands in a cell of this code: a hole, or an obstacle that nothing breaks.</summary>
    public static bool IsShut(int code) => code == Hole || (code > Hole && !ObstacleKind.Of(code).Breakable);

    /// <summary>Fills the undealt cells so that nothing pops at once and, if it can be had, a first move exists.</summary>
    public void Deal(Chance chance)
    {
        var open = All.Where(cell => codes[cell.Row, cell.Column] == Undealt).ToList();
        for (var deal = 0; deal < MostDeals; deal++)
        {
            open.ForEach(cell => codes[cell.Row, cell.Column] = Undealt);
            if (open.TrueForAll(cell => TryDeal(cell.Row, cell.Column, chance)) && HasMove())
            {
                return;
            }
        }
    }

    /// <summary>Whether the piece in a cell is part of a line of three or of a square.</summary>
    public bool Matches(int row, int column)
    {
        return ElementAt(row, column) is not null
            && (Run(0, 1) + Run(0, -1) >= 2 || Run(1, 0) + Run(-1, 0) >= 2
                || Square(1, 1) || Square(1, -1) || Square(-1, 1) || Square(-1, -1));

        bool Same(int up, int right) => ElementAt(row + up, column + right) == ElementAt(row, column);
        int Run(int up, int right) => !Same(up, right) ? 0 : Same(2 * up, 2 * right) ? 2 : 1;
        bool Square(int up, int right) => Same(up, 0) && Same(0, right) && Same(up, right);
    }

    public bool HasMove() => All.Any(cell =>
        SwapMatches(cell.Row, cell.Column, cell.Row + 1, cell.Column)
        || SwapMatches(cell.Row, cell.Column, cell.Row, cell.Column + 1));

    /// <summary>
    /// Whether new pieces reach a cell once every breakable obstacle is gone. They fall through holes, and slide in from the
    /// line above where an unbreakable obstacle roofs a cell.
    /// </summary>
    public bool IsFed(int row, int column)
    {
        if (IsShut(this[row, column]))
        {
            return false;
        }

        var above = Enumerable.Range(row + 1, Rows - row - 1).FirstOrDefault(line => this[line, column] != Hole, Rows);
        return above == Rows || IsFed(above, column) || IsFed(row + 1, column - 1) || IsFed(row + 1, column + 1);
    }

    /// <summary>A double matches its plain element; a special piece matches only its like.</summary>
    private int? ElementAt(int row, int column) => this[row, column] switch
    {
        < 0 or >= Hole => null,
        >= CellCodes.FirstDouble and var code => code - CellCodes.FirstDouble,
        var code => code,
    };

    private bool TryDeal(int row, int column, Chance chance)
    {
        var first = chance.Range(0, Elements);
        for (var turn = 0; turn < Elements; turn++)
        {
            codes[row, column] = (first + turn) % Elements;
            if (!Matches(row, column))
            {
                return true;
            }
        }

        return false;
    }

    private bool SwapMatches(int row, int column, int otherRow, int otherColumn)
    {
        if (ElementAt(row, column) is null || ElementAt(otherRow, otherColumn) is null)
        {
            return false;
        }

        Swap();
        var matches = Matches(row, column) || Matches(otherRow, otherColumn);
        Swap();
        return matches;

        void Swap() => (codes[row, column], codes[otherRow, otherColumn]) = (codes[otherRow, otherColumn], codes[row, column]);
    }
}
