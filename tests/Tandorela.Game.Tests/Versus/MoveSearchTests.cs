using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Tests.Board;
using Tandorela.Game.Versus.Computer;
using Tandorela.Wire.Board;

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
        using var table = Laid(drawing);
        Assert.Equal(easy, Text(MoveSearch.EasyFindObjectToMove(table.Board)));
        Assert.Equal(longest, Text(MoveSearch.FindLongestLine(table.Board)));
        Assert.Equal(corner, Text(MoveSearch.FindCorner(table.Board)));
    }

    [Theory]
    // A line along the swap, which the computer's own searches overlook.
    [InlineData(". . . . . / . . . . . / . . . . . / . . . . . / f f i f .", "0,2>0,3")]
    // A line that needs a double element, which they do not count as its element.
    [InlineData(". . . . . / . . . . . / . f . . . / . f2 . . . / f i . . .", "0,0>0,1")]
    // A line that only a swap with a special element would make is left to the special.
    [InlineData(". . . . . / . . . . . / . . . . . / . . . . . / f f . f .", null)]
    public void Falls_back_on_any_swap_that_pops_where_its_searches_see_nothing(string drawing, string? expected)
    {
        using var table = Laid(drawing);

        Assert.Null(MoveSearch.EasyFindObjectToMove(table.Board));
        Assert.Null(MoveSearch.FindLongestLine(table.Board));
        Assert.Null(MoveSearch.FindCorner(table.Board));
        Assert.Equal(expected, Text(MoveSearch.AnyMove(table.Board)));
    }

    /// <summary>The drawing, with its chequer given way to a pattern of special elements that offers no move.</summary>
    private static BoardTable Laid(string drawing)
    {
        var table = new BoardTable(drawing);
        foreach (var filler in table.Board.Pieces.Where(piece => piece.Element!.Name is "sun" or "air").ToList())
        {
            table.Game.Do(() => table.Board.Enter(Filler(filler.Cell), filler.Cell));
        }

        return table;

        Dot Filler(Cell cell) =>
            table.Board.CreateElement(cell, default, Element.All[(cell.Column + (2 * cell.Row)) % 5].Special);
    }

    private static string? Text(Swap? swap) => swap is var (from, to) ? $"{from}>{to}" : null;
}
