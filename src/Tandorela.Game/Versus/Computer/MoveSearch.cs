using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Versus.Computer;

/// <summary>A piece's move to a neighbouring cell.</summary>
public readonly record struct Swap(Cell From, Cell To);

/// <summary>
/// What the computer sees on a settled board. Each search takes the first move that it meets, from the bottom left. Apart
/// from a T or L it sees only lines that run across the swap, which is what makes it beatable. Where it sees none of those,
/// it takes any swap that pops, so that it never sits out its turn on a board that has a move.
/// </summary>
public static class MoveSearch
{
    // A line is counted by the partners that the moved piece gets.
    private const int AIMinMatchCount = 2;
    private const int AIMaxMatchCount = 4;

    private static readonly Cell[] LineOrder = [Cell.Down, Cell.Up, Cell.Left, Cell.Right];
    private static readonly Cell[] CornerOrder = [Cell.Right, Cell.Left, Cell.Up, Cell.Down];

    public static Swap? EasyFindObjectToMove(BoardData board) =>
        board.Cells.Select(cell => EasyMoveFrom(board, cell)).FirstOrDefault(swap => swap is not null);

    /// <summary>The first swap of the piece in a cell that the easy computer sees.</summary>
    public static Swap? EasyMoveFrom(BoardData board, Cell cell) =>
        First(board, [cell], LineOrder, swap => PartnersAcross(board, swap) >= AIMinMatchCount);

    public static Swap? FindLongestLine(BoardData board)
    {
        for (var count = AIMaxMatchCount; count >= AIMinMatchCount; count--)
        {
            if (First(board, LineOrder, swap => PartnersAcross(board, swap) == count) is { } longest)
            {
                return longest;
            }
        }

        return null;
    }

    /// <summary>A swap that makes a T or an L. Here a double element counts as its element.</summary>
    public static Swap? FindCorner(BoardData board) => First(board, CornerOrder, swap =>
        Partners(board, swap, Cell.Right, BoardData.CheckDouble) >= AIMinMatchCount
        && Partners(board, swap, Cell.Up, BoardData.CheckDouble) >= AIMinMatchCount);

    /// <summary>The first swap of two ordinary pieces that pops anything at all, as the board's own deadlock test sees it.</summary>
    public static Swap? AnyMove(BoardData board) => First(board, [Cell.Up, Cell.Right], swap =>
        !board[swap.From]!.IsSpecial && !board[swap.To]!.IsSpecial && board.SwicthAndCheck(swap.From, swap.To - swap.From));

    public static Dot? SpecialElementOnBoard(BoardData board) => board.Pieces.FirstOrDefault(piece => piece.IsSpecial);

    private static Swap? First(BoardData board, Cell[] steps, Func<Swap, bool> suits) =>
        First(board, board.Cells, steps, suits);

    private static Swap? First(BoardData board, IEnumerable<Cell> cells, Cell[] steps, Func<Swap, bool> suits) => cells
        .SelectMany(cell => steps.Select(step => new Swap(cell, cell + step)))
        .Where(swap => board[swap.From] is not null && board[swap.To] is not null && suits(swap))
        .Cast<Swap?>()
        .FirstOrDefault();

    private static int PartnersAcross(BoardData board, Swap swap) =>
        Partners(board, swap, swap.From.Row == swap.To.Row ? Cell.Right : Cell.Up, (a, b) => a.poolType == b.poolType);

    /// <summary>How many matching pieces the moved one would stand in an unbroken line with, along an axis.</summary>
    private static int Partners(BoardData board, Swap swap, Cell axis, Func<Dot, Dot, bool> matches)
    {
        return Run(axis) + Run(axis * -1);

        int Run(Cell step)
        {
            var count = 0;
            for (var cell = swap.To + step; AfterSwap(cell) is { } piece && matches(board[swap.From]!, piece); cell += step)
            {
                count++;
            }

            return count;
        }

        Dot? AfterSwap(Cell cell) => board[cell == swap.From ? swap.To : cell];
    }
}
