using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>The board's layers and what is laid out on them. Their shared origin is the middle of the cells.</summary>
public sealed class StoryTable : IHasNode
{
    public const float GridCellSize = BoardData.DistanceBetweenDots;

    private const float MostScale = 1.15f;
    private const float AppearTime = 0.3f;

    /// <summary>Between the header and the footer.</summary>
    private static readonly Rect StandardRoom = Rect.Around(new Vector2(0, -70), new Vector2(980, 1300));

    /// <summary>To the left of the winch.</summary>
    private static readonly Rect RescueRoom = Rect.Around(new Vector2(-165, -70), new Vector2(660, 1300));

    private readonly List<(Node Item, GamePoolType Kind)> taken = [];
    private readonly Image outline = Kit.Picture(null, 0);

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public StoryTable() => Node = new Node("board")
        .Holding(outline, BackgroundSurroundTileParent, BackgroundParent, BackgroundTileParent, Layers.Pieces, Layers.Effects)
        .Hidden();

    public Node Node { get; }

    public Node BackgroundSurroundTileParent { get; } = new("frame");

    public Node BackgroundParent { get; } = new("cells");

    public Node BackgroundTileParent { get; } = new("tiles");

    public BoardLayers Layers { get; } = new(new Node("pieces").With(new Mask()), new Node("effects"));

    /// <summary>The tile of every cell, holes included, line by line from the bottom.</summary>
    public IReadOnlyList<Node> BackgroundTiles => BackgroundTileParent.Children;

    /// <summary>Where new pieces start: above the first place of the top line.</summary>
    public Vector2 PuzzleStartPosition => new(BackgroundTiles[0].X, BackgroundTiles[^1].Y + GridCellSize);

    /// <summary>Takes a level's tiles and frame from the pools, and lets the empty board grow into its room.</summary>
    public void Lay(Level level)
    {
        var size = new Vector2(level.Column, level.Row) * GridCellSize;
        foreach (var (index, (cell, frame)) in level.Tiles.Zip(level.BackgroundTileData).Index())
        {
            var (row, column) = level.CellAt(index);
            LayCell(level, cell.Element, (row + column) % 2, (FrameCode)frame.Element,
                (new Vector2(column + 0.5f, row + 0.5f) * GridCellSize) - (size / 2));
        }

        outline.Sized(size).Sprite = new BoardOutline(level);
        Layers.Pieces.Size = size + new Vector2(FramePiece.Reach);

        // The room holds the frame too, so that a wide board keeps its distance from the screen's edge.
        var room = level.SavesADragon ? RescueRoom : StandardRoom;
        var framed = size + new Vector2(2 * (FramePiece.Reach + Brush.OutlineWidth));
        var scale = MathF.Min(MostScale, MathF.Min(room.Width / framed.X, room.Height / framed.Y));
        Node.RestingScale = scale;
        Node.At(room.Centre).Scaled(scale * 0.8f).Faded(0).Show();
        Node.FadeTo(1, AppearTime / 2);
        Node.ScaleTo(scale, AppearTime).Ease(Ease.OutBack);
    }

    public void Clear()
    {
        Node.CancelTweens();
        Node.Hide();
        Pools.ResetGamePool();
        taken.ForEach(each => Pools.GameDestroy(each.Kind, each.Item));
        taken.Clear();
    }

    private void LayCell(Level level, int code, int chequer, FrameCode frame, Vector2 position)
    {
        const float ChequerLight = 0.06f;
        if (code == LevelCells.Hole)
        {
            Take(GamePoolType.EmptyTile, BackgroundTileParent);
            return;
        }

        var tint = Color.Lerp(level.BackgroundTileColor, Color.White, chequer * ChequerLight);
        Take(GamePoolType.StoryModeBackground, BackgroundParent).Get<Image>().Sprite = new RoundedBox(level.BackgroundColor, 8);
        Take(GamePoolType.StoryModeBackgroundTile, BackgroundTileParent).Get<Image>().Sprite = new RoundedBox(tint, 20);
        if (frame != FrameCode.None)
        {
            Take(FrameTable.Kinds[(int)frame].Type, BackgroundSurroundTileParent);
        }

        Node Take(GamePoolType kind, Node layer)
        {
            var item = Pools.GameInstantiate(kind, layer).At(position);
            taken.Add((item, kind));
            return item;
        }
    }
}
