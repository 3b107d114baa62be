/*
 * Supplies the pooled nodes that StoryTable lays a board with, and paints its gold frame.
 * FramePiece draws the plate and highlights for one cell, while BoardOutline draws the ink and lip
 * behind the whole board in one go. Both paint beyond their own size and report how far through
 * Overhang.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>The pooled things that a story board is laid out with.</summary>
public static class StoryTiles
{
    private const float Side = StoryTable.GridCellSize;
    private const int UsualCells = 64;

    /// <summary>
    /// Cells and tiles are pooled without a sprite, because their colours depend on the level and
    /// StoryTable sets them each time it takes one. Frame pieces keep theirs, which depends only on
    /// the kind.
    /// </summary>
    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
    [
        new(GamePoolType.EmptyTile, 16, () => new Node("hole") { Tag = "EmptyTile" }.Sized(Side)),
        new(GamePoolType.StoryModeBackground, UsualCells, () => Kit.Picture(null, Side + 8).Node.Named("cell")),
        new(GamePoolType.StoryModeBackgroundTile, UsualCells, () => Kit.Picture(null, Side - 5).Node.Named("tile")),
        .. FrameTable.Kinds.Select(kind => new GamePool(kind.Type, 2, () => Kit.Picture(new FramePiece(kind.Sides), Side).Node)),
    ];
}

/// <summary>A gold plate under one cell. The cells cover the plates, and what sticks out is the frame.</summary>
public sealed record FramePiece(Sides Open) : Sprite
{
    /// <summary>
    /// StoryTable also uses this to size the pieces' layer and to fit the board into its room, so a
    /// change here alters the board's scale too.
    /// </summary>
    public const float Reach = 20;

    public override float Overhang => Reach;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var cell = SKRect.Create(size.X, size.Y);
        var light = Color.Hex(0xfff3c0);
        canvas.Box(cell.Inset(-Reach), Reach, Color.Lerp(Theme.Gold.Top, Theme.Gold.Bottom, 0.35f));
        if (Open.HasFlag(Sides.Top))
        {
            canvas.Box(SKRect.Create(Reach, 4 - Reach, size.X - (2 * Reach), 5), 3, light);
        }

        foreach (var (across, x) in new[] { (Sides.Left, cell.Left - 9), (Sides.Right, cell.Right + 9) })
        {
            foreach (var (level, y) in new[] { (Sides.Top, cell.Top - 9), (Sides.Bottom, cell.Bottom + 9) })
            {
                // Needs both sides open: Left with Top gives one stud at the top left, Left alone
                // gives none.
                if (Open.HasFlag(across | level))
                {
                    // An empty rectangle grown by 6 each way becomes a 12 by 12 box, which a
                    // radius of 6 makes round.
                    var stud = SKRect.Create(x, y, 0, 0);
                    canvas.Box(stud.Inset(-6), 6, light, Theme.Gold.Lip);
                }
            }
        }
    }
}

/// <summary>The ink line and the lip around a board, which a single cell would draw across its neighbours.</summary>
public sealed record BoardOutline(Level Level) : Sprite
{
    private const float Lip = 10;

    public override float Overhang => FramePiece.Reach + Brush.OutlineWidth + Lip;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var side = size.X / Level.Column;
        // All the ink goes down before any gold, otherwise one cell's ink would cover its
        // neighbour's gold.
        Plates(FramePiece.Reach + Brush.OutlineWidth, Theme.Ink);
        Plates(FramePiece.Reach, Theme.Gold.Lip);

        void Plates(float reach, Color color)
        {
            foreach (var (row, column) in Level.Tiles.Index().Where(cell => cell.Item.Element != LevelCells.Hole)
                .Select(cell => Level.CellAt(cell.Index)))
            {
                // Rows count from the bottom but the canvas from the top: with 5 rows of side 100,
                // row 0 starts at 500 - 100 = 400. The extra height hangs below as the lip.
                var plate = SKRect.Create(column * side, size.Y - ((row + 1) * side), side, side + Lip);
                canvas.Box(plate.Inset(-reach), reach, color);
            }
        }
    }
}
