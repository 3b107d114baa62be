using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Journeys.Online;

/// <summary>A board of a match on which no move is left.</summary>
internal static class DeadBoard
{
    /// <summary>Like pieces lie a knight's move apart, so no refill of one corner makes a move.</summary>
    public static void Lay()
    {
        var board = BoardData.Shared;
        foreach (var piece in board.Pieces.ToList())
        {
            var cell = piece.Cell;
            ObjectPooling.Instance.GameDestroy(piece.poolType, piece.Node);
            var code = (cell.Column + (2 * cell.Row)) % CellCodes.ElementCount;
            board.Enter(board.CreateElement(cell, board.PositionOf(cell), code), cell);
        }
    }
}
