namespace Tandorela.Service.Matches;

/// <summary>A place on the board. <c>Column</c> counts up from the bottom and <c>Row</c> from the left, as on the wire.</summary>
internal readonly record struct Cell(int Column, int Row)
{
    /// <summary>Every cell, in the order of the wire.</summary>
    public static IReadOnlyList<Cell> All { get; } =
        [.. Enumerable.Range(0, Grid.Size * Grid.Size).Select(index => new Cell(index / Grid.Size, index % Grid.Size))];

    public int Index => (Column * Grid.Size) + Row;

    public bool IsOnBoard => Column is >= 0 and < Grid.Size && Row is >= 0 and < Grid.Size;

    public IEnumerable<Cell> Neighbours =>
        new[] { Moved(1, 0), Moved(-1, 0), Moved(0, 1), Moved(0, -1) }.Where(cell => cell.IsOnBoard);

    public Cell Moved(int up, int right) => new(Column + up, Row + right);
}
