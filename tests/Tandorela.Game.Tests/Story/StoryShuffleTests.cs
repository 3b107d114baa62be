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
}
