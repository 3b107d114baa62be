using Tandorela.Game.Board.Pieces;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// Finding the lines, squares and T and L shapes that stand on the board.
public sealed partial class BoardData
{
    public const int LineLength = 3;

    /// <summary>The two steps from a cell to its neighbours in each of the four squares around it.</summary>
    private static readonly (Cell Side, Cell Level)[] SquareCorners =
        [(Cell.Right, Cell.Down), (Cell.Right, Cell.Up), (Cell.Left, Cell.Down), (Cell.Left, Cell.Up)];

    private readonly List<Dot> matchTempList = [];

    public List<Dot> horizontalMatches { get; } = [];

    public List<Dot> verticalMatches { get; } = [];

    /// <summary>The pieces of 2 × 2 squares that are in no line.</summary>
    public List<Dot> fourDotMatch { get; } = [];

    public bool HasMatches => MatchCount > 0;

    /// <summary>The corner of a T or L is in two lines, and counts twice.</summary>
    private int MatchCount => horizontalMatches.Count + verticalMatches.Count + fourDotMatch.Count;

    /// <summary>Whether two pieces match: they are of one kind, or one is the other's double.</summary>
    public static bool CheckDouble(Dot first, Dot second) =>
        first.poolType == second.poolType
        || (first.Element is not null && first.Element == second.Element && !first.IsSpecial && !second.IsSpecial);

    /// <summary>Records every match and rewards it, with points and sounds. It is not for looking ahead.</summary>
    /// <returns>Whether there is something to pop.</returns>
    public bool AllMatches()
    {
        foreach (var cell in Cells)
        {
            HorizontalMatchesForADot(cell);
        }

        foreach (var cell in Cells)
        {
            VerticalMatchesForADot(cell);
        }

        foreach (var cell in Cells)
        {
            CheckFourDotCheck(cell);
        }

        CheckTLMatch();
        return HasMatches;
    }

    private void HorizontalMatchesForADot(Cell cell) => ScanLine(cell, Cell.Right, horizontalMatches, LineDirection.Horizontal);

    private void VerticalMatchesForADot(Cell cell) => ScanLine(cell, Cell.Up, verticalMatches, LineDirection.Vertical);

    /// <summary>The cells are visited in order, so a line is always met at its first piece.</summary>
    private void ScanLine(Cell start, Cell step, List<Dot> recorded, LineDirection direction)
    {
        if (this[start] is not { IsBoost: false } first || recorded.Contains(first))
        {
            return;
        }

        matchTempList.Clear();
        for (var cell = start; this[cell] is { } piece && CheckDouble(first, piece); cell += step)
        {
            matchTempList.Add(piece);
        }

        if (matchTempList.Count >= LineLength)
        {
            recorded.AddRange(matchTempList);
            Mode.Layers.PopAnimations.SpawnAnimation(matchTempList, direction);
            Mode.RewardLine(matchTempList, direction);
        }
    }

    private void CheckFourDotCheck(Cell cell)
    {
        if (this[cell] is not { IsBoost: false } corner || IsInALine(corner) || fourDotMatch.Contains(corner))
        {
            return;
        }

        foreach (var (side, level) in SquareCorners)
        {
            CheckFourADotsAround(corner, [cell, cell + side, cell + level, cell + side + level]);
        }
    }

    private void CheckFourADotsAround(Dot corner, ReadOnlySpan<Cell> square)
    {
        foreach (var cell in square)
        {
            if (this[cell] is not { } piece || IsInALine(piece) || !CheckDouble(corner, piece))
            {
                return;
            }
        }

        foreach (var cell in square)
        {
            if (!fourDotMatch.Contains(this[cell]!))
            {
                fourDotMatch.Add(this[cell]!);
            }
        }
    }

    private void CheckTLMatch()
    {
        if (horizontalMatches.FindAll(verticalMatches.Contains) is { Count: > 0 } intersactList)
        {
            Mode.RewardCorners(intersactList);
        }
    }

    /// <summary>
    /// Whether a match that <see cref="AllMatches"/> would find starts at a cell: a line to the right or upwards, or a square
    /// to the upper right. Unlike the creation tests, it counts doubles as their elements.
    /// </summary>
    private bool BeginsMatch(Cell cell)
    {
        return this[cell] is { IsBoost: false } first
            && (Continues(Cell.Right) || Continues(Cell.Up) || (Joins(Cell.Right) && Joins(Cell.Up) && Joins(Cell.Right + Cell.Up)));

        bool Continues(Cell step) => Enumerable.Range(1, LineLength - 1).All(distance => Joins(step * distance));

        bool Joins(Cell offset) => this[cell + offset] is { } other && CheckDouble(first, other);
    }

    private bool IsInALine(Dot piece) => horizontalMatches.Contains(piece) || verticalMatches.Contains(piece);

    private void ClearMatches()
    {
        horizontalMatches.Clear();
        verticalMatches.Clear();
        fourDotMatch.Clear();
    }
}

public enum LineDirection
{
    Horizontal,
    Vertical,
}
