using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

/// <summary>
/// The board of whatever game is being played, and every operation on it. What differs from game to game is asked of
/// <see cref="Mode"/>.
/// </summary>
public sealed partial class BoardData : IDataAsset
{
    /// <summary>The extent of every board outside the story.</summary>
    public const int StandardSize = 7;

    public const float DistanceBetweenDots = 130;

    private BoardMode? mode;

    /// <summary>Set by whoever launches a game, before its scene loads.</summary>
    public GameType GameType { get; set; }

    /// <summary>Set by the board's owner before the first piece is made.</summary>
    public BoardMode Mode
    {
        get => mode ?? throw new InvalidOperationException("No game mode has taken the board.");
        set => mode = value;
    }

    /// <summary>The number of lines from the bottom to the top: the extent of <see cref="Cell.Column"/>.</summary>
    public int Width => AllDots.GetLength(0);

    /// <summary>The number of places from the left to the right: the extent of <see cref="Cell.Row"/>.</summary>
    public int Height => AllDots.GetLength(1);

    /// <summary>Every cell, line by line from the bottom, each line from the left.</summary>
    public Cell[] Cells { get; private set; } = [];

    /// <summary>The piece in each cell. A piece on its way somewhere enters its cell when it lands.</summary>
    public Dot?[,] AllDots { get; private set; } = new Dot?[0, 0];

    public Node[,] BackgroundTiles { get; private set; } = new Node[0, 0];

    public IEnumerable<Dot> Pieces => AllDots.OfType<Dot>();

    /// <summary>Whether the board is being built, or a move or skill has begun and not yet settled or been undone.</summary>
    public bool IsBusy { get; set; }

    private static Chance Chance => World.Current.Chance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    /// <summary>The piece in a cell; null for an empty cell and for one beyond the edge.</summary>
    public Dot? this[Cell cell]
    {
        get => Contains(cell) ? AllDots[cell.Column, cell.Row] : null;
        set => AllDots[cell.Column, cell.Row] = value;
    }

    /// <summary>Starts an empty board with no score.</summary>
    public void InitBoard(int width = StandardSize, int height = StandardSize)
    {
        AllDots = new Dot?[width, height];
        Cells = [.. Enumerable.Range(0, width * height).Select(index => new Cell(index / height, index % height))];
        Server_AllDots = Grid(_ => CellCodes.Empty);
        (PlayerScore, OpponentScore) = (0, 0);
        (IsBusy, collapsing, popAnimation, refillEnded) = (false, false, false, true);
        ClearMatches();
        SpecialElements.Clear();
        hintList.Clear();
    }

    /// <summary>
    /// Lets go of the pieces, the tiles and the mode of a game whose scene has ended, so that nothing of it outlives the
    /// scene. A board that another game has taken since is kept.
    /// </summary>
    public void Vacate(BoardMode? ended)
    {
        if (ended is null || mode != ended)
        {
            return;
        }

        mode = null;
        (AllDots, BackgroundTiles, Cells) = (new Dot?[0, 0], new Node[0, 0], []);
        ClearMatches();
        matchTempList.Clear();
        hintList.Clear();
    }

    /// <param name="backgroundTiles">One tile for each of <see cref="Cells"/>, in a space that the pieces share.</param>
    public void SetBackgroundTiles(IReadOnlyList<Node> backgroundTiles) =>
        BackgroundTiles = Grid(cell => backgroundTiles[(cell.Column * Height) + cell.Row]);

    public bool Contains(Cell cell) => cell.Column >= 0 && cell.Column < Width && cell.Row >= 0 && cell.Row < Height;

    public bool OnBoard(Dot piece) => this[piece.Cell] == piece;

    public Vector2 PositionOf(Cell cell) => BackgroundTiles[cell.Column, cell.Row].Position;

    /// <summary>Stands a piece in a cell.</summary>
    public void Enter(Dot piece, Cell cell)
    {
        piece.Cell = piece.TargetCell = cell;
        this[cell] = piece;
        Record(cell, GetElementTypeIndex(piece));
    }

    public void Vacate(Cell cell)
    {
        this[cell] = null;
        Record(cell, CellCodes.Empty);
    }

    private T[,] Grid<T>(Func<Cell, T> valueAt)
    {
        var grid = new T[Width, Height];
        foreach (var cell in Cells)
        {
            grid[cell.Column, cell.Row] = valueAt(cell);
        }

        return grid;
    }
}
