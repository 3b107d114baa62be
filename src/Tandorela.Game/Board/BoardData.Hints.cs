using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// Looking ahead. The hints compare kinds exactly and look only across a move, so they overlook squares, lines that need a
// double element and a line that a move extends along its own way; the deadlock test sees every match that a swap would pop.
public sealed partial class BoardData
{
    /// <summary>Each way to move a piece, with the direction across it in which a hint looks for partners.</summary>
    private static readonly (Cell Move, Cell Across)[] HintMoves =
        [(Cell.Down, Cell.Right), (Cell.Up, Cell.Right), (Cell.Left, Cell.Up), (Cell.Right, Cell.Up)];

    /// <summary>The pieces of the last hint: the partners first, then the one to move.</summary>
    public List<Dot> hintList { get; } = [];

    /// <summary>Makes the pieces of one move pulse, of a line of four if there is one.</summary>
    public bool FindHint() => HintCountControl(LineLength) || HintCountControl(LineLength - 1);

    /// <summary>
    /// Marks the two pieces of the first swap that pops, in the order the deadlock test tries them. It shows a move on a
    /// board whose every move the hints overlook, where the board is not deadlocked.
    /// </summary>
    public bool HintSwap()
    {
        hintList.Clear();
        foreach (var cell in Cells)
        {
            foreach (var step in (ReadOnlySpan<Cell>)[Cell.Up, Cell.Right])
            {
                if (this[cell] is { } piece && this[cell + step] is { } other && SwicthAndCheck(cell, step))
                {
                    hintList.AddRange([other, piece]);
                    hintList.ForEach(hinted => hinted.Hint = true);
                    return true;
                }
            }
        }

        return false;
    }

    public void ResetHints()
    {
        foreach (var cell in Cells)
        {
            this[cell]?.Hint = false;
        }
    }

    /// <summary>
    /// Whether no swap makes a match that pops: a line, counting doubles as their elements, or a square. A story boost is always
    /// a move.
    /// </summary>
    public bool CheckDeadLock()
    {
        foreach (var cell in Cells)
        {
            if (this[cell] is { } piece && (piece.IsBoost || SwicthAndCheck(cell, Cell.Up) || SwicthAndCheck(cell, Cell.Right)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the board would hold a match if a cell were swapped with its neighbour. It changes nothing.</summary>
    public bool SwicthAndCheck(Cell cell, Cell direction)
    {
        var other = cell + direction;
        if (!Contains(other) || Mode.IsBlocked(cell) || Mode.IsBlocked(other))
        {
            return false;
        }

        SwitchPieces(cell, other);
        var makesMatch = Array.Exists(Cells, BeginsMatch);
        SwitchPieces(cell, other);
        return makesMatch;
    }

    public bool CheckMatchOnAllBoard()
    {
        foreach (var cell in Cells)
        {
            if (this[cell] is { } piece && MatchesAt(cell, piece.poolType))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether two pieces of a kind already stand level with the cell, or in line above and below it.</summary>
    public bool CheckMatchForRefill(Cell cell, GamePoolType piece)
    {
        var (level, upright) = (0, 0);
        foreach (var other in Cells)
        {
            level += other.Column == cell.Column && Holds(other, piece) ? 1 : 0;
            upright += other.Row == cell.Row && Holds(other, piece) ? 1 : 0;
        }

        return Math.Max(level, upright) >= LineLength - 1;
    }

    /// <summary>The pieces of a kind that stand left and right of a cell without a gap, the cell itself left out.</summary>
    public List<Dot> HorizontalMatchesForHint(Cell cell, GamePoolType piece) => MatchesForHint(cell, Cell.Right, piece);

    /// <summary>The pieces of a kind that stand above and below a cell without a gap, the cell itself left out.</summary>
    public List<Dot> VerticalMatchesForHint(Cell cell, GamePoolType piece) => MatchesForHint(cell, Cell.Up, piece);

    /// <summary>Marks the first move that brings a piece beside exactly this many partners.</summary>
    private bool HintCountControl(int count)
    {
        hintList.Clear();
        foreach (var piece in Pieces)
        {
            foreach (var (move, across) in HintMoves)
            {
                var target = piece.Cell + move;
                if (Contains(target) && MatchesForHint(target, across, piece.poolType).Count == count)
                {
                    hintList.AddRange([.. matchTempList, piece]);
                    hintList.ForEach(hinted => hinted.Hint = true);
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Fills <see cref="matchTempList"/> from the cell onwards first, then backwards.</summary>
    private List<Dot> MatchesForHint(Cell cell, Cell step, GamePoolType piece)
    {
        matchTempList.Clear();
        foreach (var way in (ReadOnlySpan<Cell>)[step, step * -1])
        {
            for (var other = cell + way; this[other] is { } partner && partner.poolType == piece; other += way)
            {
                matchTempList.Add(partner);
            }
        }

        return matchTempList;
    }

    /// <summary>Only the grid changes: the pieces keep their own cells and positions.</summary>
    private void SwitchPieces(Cell first, Cell second) => (this[first], this[second]) = (this[second], this[first]);

    private bool Holds(Cell cell, GamePoolType kind) => this[cell]?.poolType == kind;

    /// <summary>How many pieces of a kind follow a cell in one direction, without a gap.</summary>
    private int CountRun(Cell from, Cell step, GamePoolType kind)
    {
        var count = 0;
        for (var cell = from + step; Holds(cell, kind); cell += step)
        {
            count++;
        }

        return count;
    }
}
