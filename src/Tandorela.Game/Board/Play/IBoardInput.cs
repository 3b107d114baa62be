using Tandorela.Game.Board.Pieces;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board.Play;

/// <summary>Takes the player's gestures. An accepted press is followed by at most one swipe or one tap.</summary>
public interface IBoardInput
{
    /// <returns>Whether the gesture may go on to make a move.</returns>
    bool Press(Dot piece);

    /// <summary>The piece was dragged towards a neighbouring cell of the board.</summary>
    void Swipe(Dot piece, Cell towards);

    /// <summary>The piece was let go without a swipe.</summary>
    void Tap(Dot piece);
}
