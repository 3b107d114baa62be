/*
 * Pins down the points, gold and remaining pieces of matches, blasts and the hammer. A test lays
 * out a drawing, triggers one change inside UntilFallen, which holds back the refill, and compares
 * the totals and the fallen board. Expected drawings therefore show the gaps at the top.
 */
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Tests.Board;

public sealed class ScoringTests
{
    /// <summary>
    /// A line scores its cells, doubled for each double in it: "f f2 f2" gives 3 * 2 * 2 = 12.
    /// Crossing lines count the shared cell twice, 3 + 3 = 6, and one double in either line makes
    /// that 12. In these corners each line without a double brings 3 gold, so a double at the
    /// crossing leaves none. A line goes before a square: in "f f . / f f f" only the three score
    /// and the other two f drop.
    /// </summary>
    [Theory]
    [InlineData("i . l . / f f f .", 3, 0, ". . . . / i . l .")]
    [InlineData("f . / f . / f . / f i", 4, 0, ". . / . . / . . / . i")]
    [InlineData("f f2 f2 .", 12, 0, ". . . .")]
    [InlineData(". f f f f f", 5, 5, ". f* . . . .")]
    [InlineData("i2 i i i i", 10, 5, "i* . . . .")]
    [InlineData("l / l / l / l / l / l / i", 6, 6, ". / . / . / . / . / l* / i")]
    [InlineData("f . . / f . . / f f f", 6, 6, ". . . / . . . / f* . .")]
    [InlineData("f2 f f / . f . / . f .", 12, 3, ". . . / . . . / . f* .")]
    [InlineData("f f f / . f . / . f2 .", 12, 3, ". . . / . . . / . f* .")]
    [InlineData("f f2 f / . f . / . f .", 12, 0, ". . . / . . . / . f* .")]
    [InlineData("f f . / f f .", 4, 0, ". . . / . . .")]
    [InlineData("f f2 . / f2 f .", 16, 0, ". . . / . . .")]
    [InlineData("f f . / f f f", 3, 0, ". . . / f f .")]
    [InlineData("i* i* i* i* i*", 5, 5, ". . . . .")]
    [InlineData("i* . . / i* . . / i* i* i*", 6, 6, ". . . / . . . / . . .")]
    public void Matches_score_and_leave(string drawing, int points, int gold, string left)
    {
        using var table = new BoardTable(drawing);

        table.UntilFallen(() => Assert.True(table.Game.Read(table.Board.PopAnyMatches)));

        Assert.Equal((points, gold, left), (table.Board.PlayerScore, table.Mode.ExtraGold, table.Drawing));
    }

    /// <summary>
    /// A special does not match plain pieces of its element, a gap breaks a line, and three cells
    /// are no square.
    /// </summary>
    [Theory]
    [InlineData("i* i i*")]
    [InlineData("f f . f")]
    [InlineData("f f / f i")]
    public void Near_misses_are_no_match(string drawing)
    {
        using var table = new BoardTable(drawing);

        Assert.False(table.Game.Read(table.Board.AllMatches));
    }

    /// <summary>
    /// A special scores 5 and clears two cells each way, while plain pieces it hits add nothing.
    /// Doubles it hits multiply, 5 * 2 * 2 = 20, and a special it hits fires too, 5 + 5 = 10. In
    /// the last row the line of f scores as a match, 5 + 3 = 8, and takes the f beyond the blast
    /// with it.
    /// </summary>
    [Theory]
    [InlineData("i* f l f l i", 5, ". . . f l i")]
    [InlineData("i* f2 l2 f l i", 20, ". . . f l i")]
    [InlineData("i* f l* f l i", 10, ". . . . . i")]
    [InlineData("f / l / f / l / i*", 5, ". / . / . / f / l")]
    [InlineData("i* f f f l i", 8, ". . . . l i")]
    public void A_blast_scores_its_specials_only(string drawing, int points, string left)
    {
        using var table = new BoardTable(drawing);

        table.UntilFallen(() => table.Game.TapPiece((0, 0)));

        Assert.Equal((points, left), (table.Board.PlayerScore, table.Drawing));
    }

    /// <summary>
    /// The game server judges a side that scores more than this a liar, so no play may reach it, and the bound must move
    /// with the rules. These are the richest pops and blasts a board can hold: doubles in every line, corners and chains.
    /// </summary>
    [Theory]
    [InlineData("f2 f2 f2 f2 i", false)]
    [InlineData("f2 f2 f / f2 f . / f . .", false)]
    [InlineData("f f2 . / f2 f .", false)]
    [InlineData("i* i* i* i* i*", false)]
    [InlineData("i* i* i* / i* . . / i* . .", false)]
    [InlineData("i* f2 l2 i2 s2 i", true)]
    [InlineData("f2 i2 l2 a2 s / i* l* f* s* a*", true)]
    [InlineData("i* i* i* f2 f / i* f2 f2 l l", true)]
    public void No_pop_or_blast_scores_more_for_each_cell_it_empties_than_the_game_server_allows(string drawing, bool tapped)
    {
        using var table = new BoardTable(drawing);
        var doubles = drawing.Split(' ', '/').Count(word => word.EndsWith('2'));

        table.UntilFallen(() =>
        {
            if (tapped)
            {
                table.Game.TapPiece((0, 0));
            }
            else
            {
                Assert.True(table.Game.Read(table.Board.PopAnyMatches));
            }
        });

        // With the refill held back, the null cells are just those a refill would fill. For "f f2
        // . / f2 f ." that is 16 points over 4 cells, so the ceiling for two doubles must be at
        // least 4 a cell.
        var emptied = table.Board.Cells.Count(cell => table.Board[cell] is null);
        Assert.InRange(table.Board.PlayerScore, 1, emptied * ScoreCeiling.PerRefilledCell(doubles));
    }

    [Theory]
    [InlineData("f", 1)]
    [InlineData("f2", 2)]
    [InlineData("i*", 5)]
    public void The_hammer_scores_for_the_side_whose_turn_it_is(string piece, int points)
    {
        using var table = new BoardTable($"l / {piece}");
        // The turn must change before the blow, because the points go to the side that is playing
        // at that moment.
        table.Mode.OpponentPlays = true;

        table.UntilFallen(() => table.Play(() => table.Board.Hammer(table.Board[(0, 0)]!)));

        // The l above survives even when the piece is a special, so the hammer removes a special
        // for its 5 points without firing it.
        Assert.Equal((0, points, ". / l"), (table.Board.PlayerScore, table.Board.OpponentScore, table.Drawing));
    }
}
