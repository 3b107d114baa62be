using Tandorela.Engine;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Boosts;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Wire.Board;

namespace Tandorela.Playtest.Moves;

/// <summary>Looks at a story level's board, and arranges it.</summary>
public static class StoryBoardMoves
{
    extension(Pilot game)
    {
        public StoryBoard StoryBoard => game.Read(() => SMPlayerManager.Instance.Table!);

        public void PutBoost(GamePoolType kind, Cell cell) => game.Do(() => BoostSM.Of(kind).Spawn(game.StoryBoard, cell));

        /// <summary>
        /// Sets a boost and its partner side by side in the sixth line and drags the boost onto it; or, with no partner, taps
        /// the boost. A partner may be a boost or a plain piece.
        /// </summary>
        public void Combine(GamePoolType moved, GamePoolType partner)
        {
            var (beside, middle) = (new Cell(5, 2), new Cell(5, 3));
            game.PutBoost(moved, partner == GamePoolType.None ? middle : beside);
            if (partner == GamePoolType.None)
            {
                game.TapPiece(middle);
                return;
            }

            if (BoostSM.SMBoosts.Any(boost => boost.BoostType == partner))
            {
                game.PutBoost(partner, middle);
            }
            else
            {
                game.Do(() => game.StoryBoard.Place(partner, middle));
            }

            game.Swap(beside, middle);
        }

        /// <summary>
        /// Waits for the board, and checks that tiles and pieces agree, nothing is left to pop, and no open cell is empty.
        /// </summary>
        public void SettleStoryBoard()
        {
            var table = game.StoryBoard;
            game.Until(() => table.IsSettled, 60);
            var cells = new LevelCells(game.Board.Server_AllDots);
            var wrong = game.Read(() => table.Tiles.FirstOrDefault(tile =>
                game.Board[tile.Cell] != tile.Element
                || (tile.Element is { } piece
                    && (!piece.Node.IsActive || piece.Node.Position != game.Board.PositionOf(tile.Cell)))
                || cells.Matches(tile.Cell.Column, tile.Cell.Row)
                || (tile.CanGetElement && !table.Tiles.Any(roof => roof.Obstacle is not null && roof.Cell.Row == tile.Cell.Row
                    && roof.Cell.Column > tile.Cell.Column))));
            if (wrong is not null)
            {
                throw game.Breach($"Level {game.Story.LevelIndex} has settled with cell {wrong.Cell} amiss.");
            }
        }
    }
}
