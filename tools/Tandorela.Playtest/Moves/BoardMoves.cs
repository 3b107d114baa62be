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

        /// <summary>Fires a special element if there is one, or else makes the longest line.</summary>
        /// <returns>Whether there was a move to make.</returns>
        public bool PlayBestMove()
        {
            if (game.Board.Pieces.FirstOrDefault(piece => piece.IsSpecial) is { } special)
            {
                game.TapPiece(special.Cell);
                return true;
            }

            if (game.GoodSwaps() is not [var best, ..])
            {
                return false;
            }

            game.Swap(best.From, best.To);
            return true;
        }

        /// <summary>A tap, or a drag of any length and direction, somewhere on the board. It may happen to be a move.</summary>
        public void Fumble(Chance chance)
        {
            var from = game.PointOf(chance.Pick(game.Board.Cells)) + (chance.InsideUnitCircle() * BoardData.DistanceBetweenDots / 2);
            if (chance.Happens(0.3f))
            {
                game.Tap(from);
            }
            else
            {
                game.Drag(from, from + (chance.InsideUnitCircle() * BoardData.DistanceBetweenDots * 2), chance.Range(1, 12));
            }
        }
    }
}
