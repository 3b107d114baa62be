using System.Numerics;
using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Wire.Board;

namespace Tandorela.Playtest.Moves;

/// <summary>Plays on the board with the pointer.</summary>
public static class BoardMoves
{
    private const int DragFrames = 3;
    private const float LongestCascade = 90;

    extension(Pilot game)
    {
        public void Swap(Cell from, Cell to) => game.Drag(game.PointOf(from), game.PointOf(to), DragFrames);

        public void TapPiece(Cell cell) => game.Tap(game.PointOf(cell));

        public void UntilBoardSettles() => game.Until(() => !game.Board.IsBusy, LongestCascade);

        /// <summary>A tap on a special element if there is one, as a swap that goes nowhere; or else the longest line.</summary>
        public BoardSwap? BestMove() => game.Board.Pieces.FirstOrDefault(piece => piece.IsSpecial) is { } special
            ? new BoardSwap(special.Cell, special.Cell, Length: 0)
            : game.GoodSwaps() is [var best, ..] ? best : null;

        /// <returns>Whether there was a move to make.</returns>
        public bool PlayBestMove()
        {
            if (game.BestMove() is not { } move)
            {
                return false;
            }

            game.Swap(move.From, move.To);
            return true;
        }

        /// <summary>A tap, or a drag of any length and direction, somewhere on the board. It may happen to be a move.</summary>
        public void Fumble(Chance chance)
        {
            var from = game.PointOf(chance.Pick(game.Board.Cells)) + Stray(0.5f);
            if (chance.Happens(0.3f))
            {
                game.Tap(from);
            }
            else
            {
                game.Drag(from, from + Stray(2), chance.Range(1, 12));
            }

            Vector2 Stray(float cells) => chance.InsideUnitCircle() * cells * BoardData.DistanceBetweenDots;
        }
    }
}
