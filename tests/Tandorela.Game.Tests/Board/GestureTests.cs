/*
 * Drives the board with pointer input and checks which presses and drags become moves. Each test
 * lays out a small BoardTable, sends presses, moves and releases through the pilot, and reads the
 * player's move count and often the drawing too.
 */
using Tandorela.Engine;
using Tandorela.Playtest.Moves;

namespace Tandorela.Game.Tests.Board;

public sealed class GestureTests
{
    private const string OneMove = ". . . . / f i f f";

    [Theory]
    [InlineData(20, 1)]
    [InlineData(30, 0)]
    [InlineData(180, 0)]
    [InlineData(270, 0)]
    public void A_drag_swaps_only_along_an_axis_and_inside_the_board(float degrees, int moves)
    {
        // The press is on the bottom corner cell. At 20 degrees the drag is close enough to the
        // axis to swap, at 30 it is too slanted, and 180 and 270 point off the board.
        using var table = new BoardTable(OneMove);
        var from = table.Game.PointOf((0, 0));

        table.Game.Drag(from, from + (Geometry.Direction(degrees) * 100));

        Assert.Equal(moves, table.Player.Moves);
    }

    [Fact]
    public void A_swap_without_a_match_is_undone_once_however_long_the_pointer_is_held()
    {
        using var table = new BoardTable(OneMove);
        var game = table.Game;

        game.Press(game.PointOf((0, 0)));
        game.Move(game.PointOf((1, 0)));
        game.UntilBoardSettles();
        // This second move would make "i f f f" and score. It comes from the same press, which is
        // already used up, so the count must stay at one.
        game.Move(game.PointOf((0, 1)));
        game.Release();

        Assert.Equal((1, 0, OneMove), (table.Player.Moves, table.Board.PlayerScore, table.Drawing));
        Assert.True(table.Player.CanPlay);
        game.CheckBoardIsWhole();
    }

    [Fact]
    public void A_refused_press_makes_no_move_when_play_returns()
    {
        using var table = new BoardTable("i* f l");
        var game = table.Game;
        // The table's constructor allows play, so it is forbidden here, just for the press.
        // Allowing it again before the drag shows that a refused press is not remembered.
        table.Player.CanPlay = false;

        game.Press(game.PointOf((0, 0)));
        table.Player.CanPlay = true;
        game.Move(game.PointOf((0, 1)));
        game.Release();

        Assert.Equal(0, table.Player.Moves);
    }

    [Fact]
    public void A_dragged_special_fires_once_at_its_new_cell()
    {
        using var table = new BoardTable("i* f l f l");

        // After the swap the special stands at 0,1 and reaches two cells each way, which leaves
        // only the last l. Fired from 0,0 it would have left "f l".
        table.UntilFallen(() => table.Game.Swap((0, 0), (0, 1)));

        Assert.Equal((1, ". . . . l"), (table.Player.Moves, table.Drawing));
    }
}
