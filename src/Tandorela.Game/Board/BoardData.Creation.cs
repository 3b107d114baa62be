using System.Numerics;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// Making pieces and start boards.
public sealed partial class BoardData
{
    private const int MostElementDraws = 300;

    /// <summary>How often a start board or a shuffle is drawn in search of one that offers a move.</summary>
    private const int MostBoardDraws = 50;

    /// <summary>Drops in a start board and ends once it stands still.</summary>
    /// <param name="codes">A board laid down by the server or the tutorial. Without it the board is drawn at random.</param>
    public IEnumerator<Wait> CreateDots(int[,]? codes = null)
    {
        IsBusy = true;
        if (codes is null)
        {
            DrawStartBoard();
        }
        else
        {
            foreach (var cell in Cells)
            {
                Enter(CreateElement(cell, AboveTheTop(cell), codes[cell.Column, cell.Row]), cell);
            }
        }

        var pieces = Pieces.ToList();
        pieces.ForEach(piece => piece.Fall());
        foreach (var piece in pieces)
        {
            piece.Shake();
            yield return Wait.Seconds(spawnTimeValue);
        }

        yield return Wait.Seconds(SpawnEndTime);
        yield return UntilLanded(pieces);
        IsBusy = false;
    }

    /// <summary>Makes a piece that is bound for a cell. It neither moves yet nor stands in the grid.</summary>
    public Dot CreateElement(Cell cell, Vector2 spawnPos, int code) =>
        CreateElement(cell, spawnPos, code == CellCodes.Random ? DrawElement() : GetElementType(code));

    /// <inheritdoc cref="CreateElement(Cell, Vector2, int)"/>
    public Dot CreateElement(Cell cell, Vector2 spawnPos, GamePoolType kind)
    {
        var piece = Pools.GameInstantiateByPosition(kind, spawnPos, Mode.DotParent).Named($"- {cell}").Get<Dot>();
        piece.AimAt(cell);
        return piece;
    }

    /// <summary>Whether a piece of this kind would end a line of three that comes from below or from the left.</summary>
    public bool MatchesAt(Cell cell, GamePoolType piece) =>
        CountRun(cell, Cell.Down, piece) >= LineLength - 1 || CountRun(cell, Cell.Left, piece) >= LineLength - 1;

    /// <summary>Whether a piece of this kind would complete a square.</summary>
    public bool CheckRectangleMatchForDotCreate(Cell cell, GamePoolType piece)
    {
        foreach (var (side, level) in SquareCorners)
        {
            if (Holds(cell + side, piece) && Holds(cell + level, piece) && Holds(cell + side + level, piece))
            {
                return true;
            }
        }

        return false;
    }

    private void DrawStartBoard()
    {
        var draws = 0;
        do
        {
            foreach (var piece in Pieces.ToList())
            {
                Vacate(piece.Cell);
                piece.GiveBack();
            }

            foreach (var cell in Cells)
            {
                Enter(CreateElement(cell, AboveTheTop(cell, lines: cell.Column + 1), DrawUnmatchedElement(cell)), cell);
            }
        }
        while (CheckDeadLock() && ++draws < MostBoardDraws);
    }

    private GamePoolType DrawUnmatchedElement(Cell cell) =>
        DrawUntil(MostElementDraws, DrawElement, kind => !MatchesAt(cell, kind) && !CheckRectangleMatchForDotCreate(cell, kind));

    private static GamePoolType DrawElement() => Chance.Pick(DotPrefabs);

    /// <summary>Draws again while the result does not suit, but only so often: the last draw stands.</summary>
    private static T DrawUntil<T>(int mostRedraws, Func<T> draw, Predicate<T> suits)
    {
        var drawn = draw();
        for (var redraws = 0; redraws < mostRedraws && !suits(drawn); redraws++)
        {
            drawn = draw();
        }

        return drawn;
    }

    private Vector2 AboveTheTop(Cell cell, int lines = 1) =>
        PositionOf(cell with { Column = Width - 1 }) + new Vector2(0, lines * DistanceBetweenDots);

    private static Wait UntilLanded(List<Dot> pieces) => Wait.While(() => pieces.Exists(static piece => piece.CanMove));
}
