/*
 * Checks dealt boards and the search for a move against rules spelled out here independently.
 * Shapes lists the cell patterns that fit on the board, HasAny looks for one whose pieces match,
 * and AssertPlayable joins them to demand a board with no ready match and some swap that makes a
 * line. The seeded loop applies this before and after the doubles are placed, while the deadlock
 * test builds its board by hand.
 */
using Tandorela.Service.Matches;
using Tandorela.Wire.Board;

namespace Tandorela.Service.Tests.Matches;

public sealed class DealerTests
{
    private static readonly Cell[][] Lines = [.. Shapes((0, 1), (0, 2)), .. Shapes((1, 0), (2, 0))];
    private static readonly Cell[][] Squares = [.. Shapes((0, 1), (1, 0), (1, 1))];

    [Fact]
    public void Start_boards_and_doubles_leave_no_match_and_a_move()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var dealer = new Dealer(seed);
            var board = dealer.StartBoard();
            Assert.All(Cell.All, cell => Assert.InRange(board[cell], 0, 4));
            AssertPlayable(board);

            foreach (var (code, spawnPoint, target) in dealer.Doubles(board))
            {
                Assert.InRange(code, 10, 14);
                Assert.InRange(spawnPoint, 0, 2);
                board[target] = code;
            }

            // Two doubles on one target would count once, so this also shows that the four targets
            // differ.
            Assert.Equal(4, Cell.All.Count(cell => board[cell] >= 10));
            AssertPlayable(board);
        }
    }

    [Fact]
    public void A_deadlock_is_recognised()
    {
        var board = new Grid();
        foreach (var cell in Cell.All)
        {
            // Neighbours differ by 1 along a row and by 2 along a column, which leaves no swap
            // that lines up three.
            board[cell] = (cell.Column + (2 * cell.Row)) % 5;
        }

        Assert.False(board.HasMove());
        board[new(0, 1)] = 5;
        Assert.False(board.HasMove());
        board[new(0, 1)] = 10;
        Assert.True(board.HasMove());
    }

    private static void AssertPlayable(Grid board)
    {
        Assert.False(HasAny(board, [.. Lines, .. Squares]));
        Assert.Contains(Shapes((0, 1)).Concat(Shapes((1, 0))), pair =>
        {
            var swapped = board.Copy();
            (swapped[pair[0]], swapped[pair[1]]) = (board[pair[1]], board[pair[0]]);
            // Squares are ruled out above as ready matches, but a swap that makes only a square is
            // not accepted as the move.
            return HasAny(swapped, Lines);
        });
    }

    /// <summary>
    /// Codes are compared modulo 5, so a double matches its plain piece: 12 and 2 both give 2.
    /// </summary>
    private static bool HasAny(Grid board, Cell[][] shapes) =>
        shapes.Any(shape => shape.All(cell => board[cell] % 5 == board[shape[0]] % 5));

    private static IEnumerable<Cell[]> Shapes(params (int Up, int Right)[] offsets) => Cell.All
        .Select(cell => offsets.Select(offset => cell.Moved(offset.Up, offset.Right)).Prepend(cell).ToArray())
        .Where(shape => shape.All(cell => cell.IsOnBoard));
}
