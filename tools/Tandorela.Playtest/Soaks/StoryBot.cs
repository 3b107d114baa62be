/*
 * Scores the possible moves on the story board and plays the one worth most. Move asks Options for
 * candidates, which WorthOfSwapping prices by simulating the swap and Need raises for kinds that
 * an uncompleted goal asks for. A candidate whose two cells are equal means a tap on a boost, and
 * any other means a swap.
 */
using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Board;

namespace Tandorela.Playtest.Soaks;

/// <summary>Plays a story level one move ahead, as a fair player does: it picks what takes the most of the open goals.</summary>
public sealed class StoryBot(Pilot game, Chance chance)
{
    private const float Combination = 40;
    private const float LoneBoost = 7;

    private StoryBoard Table => game.StoryBoard;

    public void Move()
    {
        // The random extra, below what half a point adds, mostly settles near ties. With no
        // options the default has equal cells and no boost there, so it ends in the breach below.
        var (from, to, _) =
            game.Read(() => Options().Select(option => option with { Worth = option.Worth + chance.Between(0, 0.5f) })
            .DefaultIfEmpty().MaxBy(option => option.Worth));
        if (from == to && game.Board[from] is not { IsBoost: true })
        {
            throw game.Breach($"Level {game.Story.LevelIndex} offers no move.");
        }

        if (from == to)
        {
            game.TapPiece(from);
        }
        else
        {
            game.Swap(from, to);
        }
    }

    private IEnumerable<(Cell From, Cell To, float Worth)> Options()
    {
        foreach (var piece in game.Board.Pieces.ToList())
        {
            if (piece.IsBoost)
            {
                yield return (piece.Cell, piece.Cell, LoneBoost);
            }

            // Looking only up and right meets each neighbouring pair once.
            foreach (var other in new[] { game.Board[piece.Cell + Cell.Up], game.Board[piece.Cell + Cell.Right] }.OfType<Dot>())
            {
                if (WorthOfSwapping(piece, other) is > 0 and var worth)
                {
                    yield return (piece.Cell, other.Cell, worth);
                }
            }
        }
    }

    private float WorthOfSwapping(Dot piece, Dot other)
    {
        if (piece.IsBoost || other.IsBoost)
        {
            // A boost swapped with a piece no goal needs is worth 7 - 1 = 6, less than tapping it
            // at 7; a needed piece makes it 7.5.
            return piece.IsBoost && other.IsBoost ? Combination : LoneBoost + Need(piece.poolType) + Need(other.poolType) - 1;
        }

        // The swap is tried on a copy, so the live board stays as it is.
        var codes = (int[,])game.Board.Server_AllDots.Clone();
        (codes[piece.Column, piece.Row], codes[other.Column, other.Row]) =
            (codes[other.Column, other.Row], codes[piece.Column, piece.Row]);
        var cells = new LevelCells(codes);
        if (!cells.Matches(piece.Column, piece.Row) && !cells.Matches(other.Column, other.Row))
        {
            return 0;
        }

        var popped = Array.FindAll(game.Board.Cells, cell => cells.Matches(cell.Column, cell.Row));
        // An obstacle is counted once for each popped cell beside it: 0.5 each time, or 0.5 + 3 *
        // 1.5 = 5 if a goal needs it.
        var hits = popped.SelectMany(cell => Cell.Directions.Select(step => Table[cell + step]?.Obstacle))
            .Where(obstacle => obstacle is not null);
        return popped.Sum(cell => 0.5f + Need(CellKinds.KindOf(codes[cell.Column, cell.Row])) - (0.02f * cell.Column))
            + hits.Sum(obstacle => 0.5f + (3 * Need(obstacle!.PoolType)))
            + (2 * (popped.Length - BoardData.LineLength));
    }

    private float Need(GamePoolType kind) =>
        game.Story.GameEndConditions.Any(goal => goal.Type == kind && !goal.IsCompleted) ? 1.5f : 0;
}
