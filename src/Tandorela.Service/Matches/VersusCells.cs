using Tandorela.Wire.Board;

namespace Tandorela.Service.Matches;

/// <summary>The cells of a versus board. <c>Column</c> counts up from the bottom and <c>Row</c> from the left, as on the wire.</summary>
internal static class VersusCells
{
    private static readonly IReadOnlyList<Cell> Every =
        [.. Enumerable.Range(0, Grid.Size * Grid.Size).Select(index => new Cell(index / Grid.Size, index % Grid.Size))];

    extension(Cell)
    {
        /// <summary>Every cell, in the order of the wire.</summary>
        public static IReadOnlyList<Cell> All => Every;
    }

    extension(Cell cell)
    {
        public int Index => (cell.Column * Grid.Size) + cell.Row;

        public bool IsOnBoard => cell.Column is >= 0 and < Grid.Size && cell.Row is >= 0 and < Grid.Size;

        public IEnumerable<Cell> Neighbours =>
            new[] { cell.Moved(1, 0), cell.Moved(-1, 0), cell.Moved(0, 1), cell.Moved(0, -1) }.Where(next => next.IsOnBoard);

        public Cell Moved(int up, int right) => new(cell.Column + up, cell.Row + right);
    }
}
