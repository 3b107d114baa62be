using System.Numerics;
using SkiaSharp;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Board;

/// <summary>A full board in its gold frame. Its node's origin is the middle of the cells.</summary>
public sealed class BoardView : IHasNode
{
    private const float Pitch = BoardData.DistanceBetweenDots;
    private const float Padding = 6;

    private static readonly Palette Ground = new(Theme.Ink, Theme.Ink, Theme.Ink);

    private readonly int width;
    private readonly int height;

    /// <param name="width">The number of lines.</param>
    /// <param name="height">The number of places in a line.</param>
    public BoardView(int width = BoardData.StandardSize, int height = BoardData.StandardSize)
    {
        (this.width, this.height) = (width, height);
        var cells = new Vector2(height, width) * Pitch;
        var opening = cells + new Vector2(2 * Padding);
        var frame = opening + new Vector2(2 * FrameSprite.Border) + new Vector2(0, FrameSprite.Lip);

        var bottomLeft = (new Vector2(Pitch) - cells) / 2;
        Tiles =
        [
            .. from column in Enumerable.Range(0, width)
               from row in Enumerable.Range(0, height)
               select new Node("tile").Sized(Pitch).At(bottomLeft + (new Vector2(row, column) * Pitch)),
        ];
        Layers = new BoardLayers(new Node("pieces").Sized(opening).With(new Mask()), new Node("effects"));
        Node = new Node("board").Sized(frame).Holding(
            Kit.Frame(frame.X, frame.Y, Ground).At(0, -FrameSprite.Lip / 2),
            Kit.Picture(new Chequer(width, height), cells.X, cells.Y).Named("tiles").Holding(Tiles),
            Layers.Pieces,
            Layers.Effects);
    }

    public Node Node { get; }

    public BoardLayers Layers { get; }

    /// <summary>Line by line from the bottom, each line from the left.</summary>
    public IReadOnlyList<Node> Tiles { get; }

    /// <summary>Makes this the board that is played on, empty, under a mode's rules.</summary>
    public void Open(BoardMode mode)
    {
        var board = BoardData.Shared;
        board.Mode = mode;
        board.InitBoard(width, height);
        board.SetBackgroundTiles(Tiles);
    }

    /// <summary>All the cells as one picture.</summary>
    private sealed record Chequer(int Lines, int Places) : Sprite
    {
        private const float Gap = 2.5f;
        private const float Radius = 20;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var side = size.X / Places;
            for (var line = 0; line < Lines; line++)
            {
                for (var place = 0; place < Places; place++)
                {
                    var color = Color.Hex((line + place) % 2 == 0 ? 0x35247f : 0x2c1d6e);
                    var tile = SKRect.Create(place * side, line * side, side, side).Inset(Gap);
                    canvas.Box(tile, Radius, Color.Lerp(color, Theme.Violet.Top, 0.1f), color);
                }
            }
        }
    }
}
