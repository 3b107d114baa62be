using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// A shuffle is a map that names, for each of the cells in order, the cell from which its piece comes. Drawing one and
// playing it are apart, so that both clients of an online match play the same.
public sealed partial class BoardData
{
    /// <summary>The skill index under which the shuffle of a deadlocked board travels and sounds.</summary>
    public const int AutoShuffleSkillIndex = 12;

    private const int MostExtraSwaps = 350;

    /// <summary>Draws a shuffle and plays it.</summary>
    public IEnumerator<Wait> ShuffleAndCheck() => Shuffle(DrawShuffle());

    /// <summary>Finds an order of the pieces with no match in it and a move to make. The board stays as it is.</summary>
    public Cell[] DrawShuffle()
    {
        var tempDots = (Dot?[,])AllDots.Clone();
        var draws = 0;
        do
        {
            Array.ForEach(Cells, SwapUntilUnmatched);
        }
        while ((CheckDeadLock() || Array.Exists(Cells, BeginsMatch)) && ++draws < MostBoardDraws);

        var shuffleInfo = Array.ConvertAll(Cells, cell => this[cell]!.Cell);
        AllDots = tempDots;
        return shuffleInfo;
    }

    /// <summary>Whether a map names every cell exactly once. Test one from another client before playing it.</summary>
    public bool IsShuffle(IReadOnlyList<Cell> shuffleData) =>
        shuffleData.Count == Cells.Length && !Cells.Except(shuffleData).Any();

    /// <summary>Sends every piece to its new cell, and ends when all have landed.</summary>
    public IEnumerator<Wait> Shuffle(IReadOnlyList<Cell> shuffleData)
    {
        var wasBusy = IsBusy;
        IsBusy = true;
        ResetHints();
        var pieces = shuffleData.Select(origin => this[origin]!).ToList();
        foreach (var (piece, cell) in pieces.Zip(Cells))
        {
            Enter(piece, cell);
            piece.SwirlTo(cell);
        }

        Helper.Vibrate();
        yield return UntilLanded(pieces);
        IsBusy = wasBusy;
    }

    private void SwapUntilUnmatched(Cell cell)
    {
        var maxIterations = 0;
        do
        {
            SwitchPieces(cell, Chance.Pick(Cells));
        }
        while (IsMatched() && maxIterations++ < MostExtraSwaps);

        bool IsMatched() => CheckMatchOnAllBoard() || CheckRectangleMatchForDotCreate(cell, this[cell]!.poolType);
    }
}
