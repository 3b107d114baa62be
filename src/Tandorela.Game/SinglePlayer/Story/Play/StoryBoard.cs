using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Play;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Boosts;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Obstacles;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Play;

/// <summary>The board of one attempt at a level: its tiles, with their holes and obstacles, and what a pop means on it.</summary>
public sealed partial class StoryBoard(SMPlayerManager player, StoryTable table) : BoardMode
{
    private const float SMDotMoveSpeed = 24;

    private SMBackgroundTiles[,] BackgroundTileDatas = new SMBackgroundTiles[0, 0];

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static StoryGameManager Story => StoryGameManager.Instance;

    public override Component Host => player;

    public override IBoardInput Input => player;

    public override BoardLayers Layers => table.Layers;

    public override Node? StarTarget => null;

    public override float DotSpeed => SMDotMoveSpeed;

    public override bool KeepsScore => false;

    public override bool WaitsOutBlasts => false;

    public Node Table => table.Node;

    /// <summary>Line by line from the bottom.</summary>
    public IReadOnlyList<SMBackgroundTiles> Tiles { get; private set; } = [];

    /// <summary>Null beyond the edge.</summary>
    public SMBackgroundTiles? this[Cell cell] => Board.Contains(cell) ? BackgroundTileDatas[cell.Column, cell.Row] : null;

    /// <summary>Makes this the board that is played on, and sets out a level on the table's tiles.</summary>
    public void Open(Level level)
    {
        Board.Mode = this;
        Board.InitBoard(level.Row, level.Column);
        Board.SetBackgroundTiles(table.BackgroundTiles);
        Tiles = [.. Board.Cells.Select(
            cell => new SMBackgroundTiles(cell, level.CodeAt(cell.Column, cell.Row) != LevelCells.Hole))];
        BackgroundTileDatas = Board.ToGrid(Tiles);
        foreach (var tile in Tiles.Where(tile => tile.CanContainElement))
        {
            SMCreateElement(tile, level.CodeAt(tile.Cell.Column, tile.Cell.Row));
        }
    }

    /// <summary>Stands a new piece in a cell, in place of the one there.</summary>
    public Dot Place(GamePoolType kind, Cell cell)
    {
        this[cell]!.Element?.GiveBack();
        var piece = this[cell]!.Element = Board.CreateElement(cell, Board.PositionOf(cell), kind);
        Board.Enter(piece, cell);
        piece.CollapsScale();
        return piece;
    }

    /// <summary>Takes a blast: a boost there fires, a piece pops, an obstacle is hit.</summary>
    public void BoostInteract(Cell cell, bool obstacleDamagingNormal = true)
    {
        switch (this[cell])
        {
            case { usingBoost: false, Element: { IsBoost: true } boost }:
                Fire(boost);
                break;
            case { usingBoost: false, Element: { } piece }:
                Board.PopPiece(piece, PopCause.Boost);
                break;
            case { Obstacle: { } obstacle }:
                obstacle.Interact(obstacleDamagingNormal);
                break;
        }
    }

    /// <param name="partner">The plain piece that it was swapped with, if any.</param>
    public void Fire(Dot boost, Dot? partner = null)
    {
        this[boost.Cell]!.usingBoost = true;
        Hold(BoostSM.Of(boost.poolType).UseBoost(this, boost.Cell, partner));
    }

    public override bool IsBlocked(Cell cell) => this[cell]?.Element is null;

    public override void RewardLine(IReadOnlyList<Dot> line, LineDirection direction)
    {
        if (BoostSM.SMBoostIndex(line.Count, direction) is not QueuedSpecial.NoBoost and var slot)
        {
            Earn(line[0], slot, line);
            BoardSounds.LongLine();
        }
    }

    public override void RewardCorners(IReadOnlyList<Dot> corners)
    {
        List<Dot> pieces = [.. Board.horizontalMatches, .. Board.verticalMatches];
        foreach (var corner in corners)
        {
            Earn(corner, BoostSM.SMBoostIndex(pieces.Count, direction: null), pieces);
        }

        BoardSounds.Corner();
    }

    /// <summary>
    /// A piece counts once, however many matches it is in. The two boosts of a combination leave as a skill's pieces do:
    /// uncounted.
    /// </summary>
    public override void OnPieceTaken(Dot piece, PopCause cause)
    {
        if (piece.IsPopping)
        {
            return;
        }

        this[piece.Cell]!.ClearTile();
        if (cause is PopCause.Match or PopCause.Blast)
        {
            CheckAroundForObstacle(piece.Cell, interactStatus: cause == PopCause.Match);
        }

        if (cause != PopCause.Skill)
        {
            Story.CheckEndGameConditions(piece.poolType, piece.Node);
        }
    }

    private static void Earn(Dot source, int slot, IEnumerable<Dot> pieces)
    {
        Board.QueueSpecial(source, slot);
        foreach (var piece in pieces)
        {
            piece.MoreThanFourElementPop(source.Node.Position);
        }
    }

    private void CheckAroundForObstacle(Cell cell, bool interactStatus)
    {
        foreach (var direction in Cell.Directions)
        {
            this[cell + direction]?.Obstacle?.Interact(interactStatus);
        }
    }

    private void SMCreateElement(SMBackgroundTiles tile, int elementIndex)
    {
        if (CellCodes.IsPiece(elementIndex))
        {
            Place(BoardData.GetElementType(elementIndex), tile.Cell);
        }
        else
        {
            var kind = ObstacleKind.Of(elementIndex).PoolType;
            Pools.GameInstantiateByPosition(kind, Board.PositionOf(tile.Cell), Layers.Pieces).Get<Obstacle>()
                .SetData(tile);
        }
    }
}
