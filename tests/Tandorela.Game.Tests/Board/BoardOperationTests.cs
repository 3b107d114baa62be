/*
 * Checks what the board does apart from scoring: hints, the deadlock test, drawing and shuffling,
 * falling and refilling, and the spawning of doubles, specials and effects. A test lays out a
 * BoardTable from a drawing, starts an operation through it, lets the game run until the routine
 * is done or the gaps have risen, and then compares cells, codes or drawings. In a cell the first
 * number counts lines up from the bottom and the second counts pieces along the line, so (0, 0) is
 * the first word of the drawing's last line.
 */
using Tandorela.Engine;
using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Tests.Board;

public sealed class BoardOperationTests
{
    private const string Chequer = ". . . . . / . . . . . / . . . . . / . . . . .";

    /// <summary>No swap makes a line here.</summary>
    private const string DeadLocked = "f i l f / l s a i / a f s l";

    /// <summary>
    /// FindHint marks the pieces that would form the line, not the two to swap: in the first
    /// drawing the f at 1,0 drops to 0,0 and joins those at 0,1 and 0,2. In the second, the f at
    /// 2,0 could make a line of three, but the f at 0,3 rising to 1,3 makes four and wins. The
    /// third and fourth hold moves that CheckDeadLock sees and FindHint does not.
    /// </summary>
    [Theory]
    [InlineData("f i l f / i f f l", "0,1 0,2 1,0", true)]
    [InlineData("f i l l l / i f f i f / l i l f l", "0,3 1,1 1,2 1,4", true)]
    [InlineData("f i f f", "", true)]
    [InlineData("f2 i l f / i f f2 l", "", true)]
    [InlineData(DeadLocked, "", false)]
    public void Hints_prefer_lines_of_four_and_see_less_than_the_deadlock_test(string drawing, string hinted, bool hasMove)
    {
        using var table = new BoardTable(drawing);

        table.Board.FindHint();

        Assert.Equal(hinted, string.Join(' ', table.Board.Pieces.Where(piece => piece.Hint).Select(piece => piece.Cell)));
        Assert.Equal(hasMove, !table.Board.CheckDeadLock());
    }

    [Theory]
    [InlineData("f i l f / i f f l", "0,1 0,2 1,0")]
    [InlineData("f i f f", "0,0 0,1")]
    [InlineData("f2 i l f / i f f2 l", "0,0 1,0")]
    [InlineData(DeadLocked, "")]
    public void A_paid_hint_shows_a_move_wherever_the_board_has_one(string drawing, string hinted)
    {
        using var table = new BoardTable(drawing);

        // HintSwap runs only when FindHint returns false. It marks the two pieces to swap, so "f i
        // f f" expects 0,0 and 0,1 and not the three f.
        _ = table.Board.FindHint() || table.Board.HintSwap();

        var marked = string.Join(' ', table.Board.Pieces.Where(piece => piece.Hint).Select(piece => piece.Cell));
        Assert.Equal(hinted, marked);
        Assert.Equal(table.Board.CheckDeadLock(), marked.Length == 0);
        // The flags on the pieces and hintList must name the same pieces. Sets are compared
        // because the order in the list does not matter here.
        Assert.Equal(table.Board.Pieces.Where(piece => piece.Hint).ToHashSet(), table.Board.hintList.ToHashSet());
    }

    [Fact]
    public void Drawn_boards_and_shuffles_offer_a_move_and_hold_no_match()
    {
        // On so small a board most plain draws have no move.
        using var table = new BoardTable(DeadLocked);
        for (var round = 0; round < 15; round++)
        {
            table.Game.Do(ClearBoard);
            table.Play(() => table.Board.CreateDots());
            AssertPlayable();
            table.Play(table.Board.ShuffleAndCheck);
            AssertPlayable();
        }

        void ClearBoard()
        {
            // Pool and cells are emptied together, so that CreateDots starts from a bare board and
            // no cell keeps a piece that the pool may hand out again.
            ObjectPooling.Instance.ResetGamePool();
            Array.ForEach(table.Board.Cells, table.Board.Vacate);
        }

        void AssertPlayable()
        {
            table.Game.CheckBoardIsWhole();
            Assert.NotEmpty(table.Game.GoodSwaps());
        }
    }

    [Fact]
    public void A_shuffle_leaves_no_square_and_no_line_with_a_double()
    {
        // Seven f and six i among fifteen pieces, doubles included, make chance lines and squares
        // likely, so a shuffle that did not check for them would soon show up.
        using var table = new BoardTable("f2 i f i2 f / i f2 i f i / f l i2 l f");
        for (var round = 0; round < 15; round++)
        {
            table.Play(table.Board.ShuffleAndCheck);
            Assert.False(table.Game.Read(table.Board.AllMatches));
        }
    }

    [Fact]
    public void A_shuffle_map_gives_the_same_board_on_another_client()
    {
        using var own = new BoardTable(DeadLocked);
        // The second table has another seed, so equal boards can come only from the map and not
        // from equal chance.
        using var other = new BoardTable(DeadLocked, seed: 2);

        var map = own.Game.Read(own.Board.DrawShuffle);
        own.Play(() => own.Board.Shuffle(map));
        other.Play(() => other.Board.Shuffle(map));

        Assert.Equal(own.Board.GridCodes(), other.Board.GridCodes());
        Assert.True(other.Board.IsShuffle(map));
        // Writing the second entry over the first keeps the length but loses one entry and repeats
        // another, as when 3, 1, 2 becomes 1, 1, 2. Such a map must be refused.
        Assert.False(other.Board.IsShuffle([map[1], .. map[1..]]));
    }

    [Fact]
    public void The_refill_waits_until_every_falling_piece_has_landed()
    {
        // At a crawl the way counts: the ice piece starts to fall first, but falls a cell farther and lands last.
        using var table = new BoardTable("i l / f i / f i / f i / f l");
        table.Mode.Speed = 1;

        // The four f leave the first place of the lines, so the i on top falls four cells, while
        // the l beside it falls three after the i line goes. UntilFallen stops at the refill
        // request, so the drawing shows whether both had landed by then.
        table.UntilFallen(() => Assert.True(table.Game.Read(table.Board.PopAnyMatches)));

        Assert.Equal(". . / . . / . . / . l / i l", table.Drawing);
    }

    [Fact]
    public void Given_codes_fill_only_the_gaps_and_a_deadlock_is_shuffled_away()
    {
        using var table = new BoardTable("f i l f / l s a i / a f s i");
        var before = table.Board.GridCodes();

        // Cell (2, 0) is in the top line, so nothing falls into it and the gap stays at index 2 *
        // 4 + 0 = 8 of the grid codes.
        table.UntilFallen(() => table.Play(() => table.Board.Hammer(table.Board[(2, 0)]!)));
        Assert.Equal([.. before[..8], CellCodes.Empty, .. before[9..]], table.Board.GridCodes());
        // UntilFallen switched refills off. They must be on again before the board goes on, or
        // later requests would only be counted.
        table.Mode.Refills = true;
        // The grid gives code 0 for all twelve cells, but only the gap may take it. That restores
        // the hammered f and with it a board without a move, which sets off the shuffle.
        table.Play(() => table.Board.Refill(new int[3, 4]));
        table.Game.UntilBoardSettles();

        Assert.Contains("effects/skill-shuffle", table.Game.Sounds);
        // The shuffle moves pieces without changing them, so the codes match only once both sides
        // are sorted.
        Assert.Equal(before.Order(), table.Board.GridCodes().Order());
        table.Game.CheckBoardIsWhole();
    }

    [Fact]
    public void Doubles_take_the_corners_and_a_skills_special_its_cell()
    {
        using var table = new BoardTable(Chequer);
        var (board, start) = (table.Board, table.Mode.StarTarget);

        var doubles = table.Game.Read(board.SpawnDoubleElement);
        doubles.ForEach(data => table.Play(() => board.DoubleElementSpawn(data, start)));
        table.Play(() => board.SpecialElementSkill(start, GamePoolType.SpecialFireElement, (1, 2)));

        Assert.Equal([(0, 0), (0, 4), (3, 0), (3, 4)], board.Pieces.Where(piece => piece.IsDouble).Select(piece => piece.Cell));
        Assert.Equal(4, doubles.DistinctBy(data => data.ElementIndex).Count());
        // A corner has steps that leave the board. Those read as null and so count as a different
        // element.
        Assert.All(doubles, data =>
            Assert.DoesNotContain(Cell.Directions, step => board[data.Target + step]?.Element == board[data.Target]!.Element));
        Assert.Equal(GamePoolType.SpecialFireElement, board[(1, 2)]!.poolType);
        table.Game.CheckBoardIsWhole();
    }

    [Fact]
    public void Every_effect_returns_to_its_pool()
    {
        using var table = new BoardTable(". . . . . . / i* . f f2 f f / . . . . . f");

        table.Game.TapPiece((1, 0));
        table.Game.UntilBoardSettles();
        // Effects may still be playing when the board has settled, so they get time to run out
        // before the layer must be empty.
        table.Game.Wait(2.5f);

        Assert.Empty(table.Mode.Layers.Effects.Children);
        table.Game.CheckBoardIsWhole();
    }
}
