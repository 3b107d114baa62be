using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;

namespace Tandorela.Game.Tests.Story;

public sealed class StoryShuffleTests
{
    /// <summary>Two pieces are left standing apart, the cells around them waiting for pieces that cannot reach them yet.</summary>
    [Fact]
    public void A_board_whose_pieces_cannot_line_up_is_left_with_a_move()
    {
        using var game = Pilot.OnTheMap();
        game.ReplaceLevel(1, "moves: 9\ngoals: 99 fire\n. . .\n. . .\n. . .");
        game.StartLevel(1);
        game.SettleStoryBoard();
        game.Do(() =>
        {
            foreach (var tile in game.StoryBoard.Tiles.Where(tile => tile.Cell is not ((0, 0) or (0, 2))))
            {
                tile.Element!.GiveBack();
                game.Board.Vacate(tile.Cell);
                tile.ClearTile();
            }
        });
        Assert.True(game.Read(game.Board.CheckDeadLock));

        Assert.True(game.Read(game.StoryBoard.SMShuffle));
        Assert.False(game.Read(game.Board.CheckDeadLock));
        Assert.Single(game.Board.Pieces, piece => piece.poolType == GamePoolType.SMTNT);
    }

    /// <summary>
    /// Each move here lines a double up with its element, or closes a square beside a hole: a level the checker lets through
    /// must not look deadlocked to the board, which would shuffle it before the first move.
    /// </summary>
    [Fact]
    public void A_level_whose_moves_need_a_double_starts_as_laid_out()
    {
        using var game = Pilot.OnTheMap();
        game.ReplaceLevel(1, "moves: 9\ngoals: 99 fire\n_ F L\nF I S\nF F2 A");
        game.StartLevel(1);
        game.SettleStoryBoard();

        Assert.Equal([". f l", "f i s", "f f2 a"], game.ReadBoard());
        Assert.False(game.Read(game.Board.CheckDeadLock));
    }
}
