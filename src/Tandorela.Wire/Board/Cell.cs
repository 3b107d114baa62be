namespace Tandorela.Wire.Board;

/// <summary>A place on the board, or a step across it. The column counts up from the bottom, the row from the left.</summary>
public readonly record struct Cell(int Column, int Row)
{
    public static Cell Up => new(1, 0);

    public static Cell Down => new(-1, 0);

    public static Cell Left => new(0, -1);

    public static Cell Right => new(0, 1);

    public static IReadOnlyList<Cell> Directions { get; } = [Up, Down, Left, Right];

    public static Cell operator +(Cell cell, Cell step) => new(cell.Column + step.Column, cell.Row + step.Row);

    public static Cell operator -(Cell cell, Cell step) => new(cell.Column - step.Column, cell.Row - step.Row);

    public static Cell operator *(Cell step, int times) => new(step.Column * times, step.Row * times);

    public static implicit operator Cell((int Column, int Row) pair) => new(pair.Column, pair.Row);

    public override string ToString() => $"{Column},{Row}";
}
