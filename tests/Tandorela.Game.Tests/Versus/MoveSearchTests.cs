using Tandorela.Game.Tests.Board;
using Tandorela.Game.Versus.Computer;

namespace Tandorela.Game.Tests.Versus;

public sealed class MoveSearchTests
{
    [Theory]
    // A line along the swap is overlooked.
    [InlineData(". . . . . / . . . . . / . . . . . / . . . . . / f f . f .", null, null, null)]
    // The easy search takes the first line from the bottom, the hard one the longest.
    [InlineData("i i . i . / . . i . . / . . . . . / . . f . . / f f . . .", "1,2>0,2", "3,2>4,2", null)]
    // Two in a row each way are no corner.
    [InlineData(". . . . . / . . . . . / . . f . . / . f . f . / . . . . .", "2,2>1,2", "2,2>1,2", null)]
    // A double element completes a corner, but no line.
    [InlineData(". . . . . / . . f . . / . . f2 . . / f f2 . f . / . . . . .", null, null, "1,3>1,2")]
    public void Finds_what_the_computer_can_see(string drawing, string? easy, string? longest, string? corner)
    {
        // The chequer gives way to a pattern that offers no move.
        using var table = new BoardTable(drawing);
        foreach (var filler in table.Board.Pieces.Where(piece => piece.Element!.Name is "sun" or "air").ToList())
        {
            table.Game.Do(() => table.Board.Enter(Filler(filler.Cell), filler.Cell));
        }

        Assert.Equal(easy, Text(MoveSearch.EasyFindObjectToMove(table.Board)));
        Assert.Equal(longest, Text(MoveSearch.FindLongestLine(table.Board)));
        Assert.Equal(corner, Text(MoveSearch.FindCorner(table.Board)));

        Dot Filler(Cell cell) =>
            table.Board.CreateElement(cell, default, Element.All[(cell.Column + (2 * cell.Row)) % 5].Special);
    }

    private static string? Text(Swap? swap) => swap is var (from, to) ? $"{from}>{to}" : null;
}
