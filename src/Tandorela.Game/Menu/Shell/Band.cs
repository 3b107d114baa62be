using System.Numerics;
using SkiaSharp;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Shell;

/// <summary>A picture as high as its node that runs across the whole window, however wide that is.</summary>
internal sealed class Band : Graphic
{
    /// <summary>How far a picture that does not repeat reaches past the window, so that its ends are never seen.</summary>
    private const float Overshoot = 60;

    /// <summary>How far into the picture its edge's colour is read, past a hairline of outline.</summary>
    private const float EdgeDepth = 0.04f;

    private Raster? raster;
    private (Sprite? Sprite, Color Top, Color Bottom) edges;

    public Sprite? Sprite { get; set; }

    /// <summary>On a window taller than the screen, the band's colour runs on up to the window's top.</summary>
    public bool ReachesTop { get; init; }

    /// <summary>On a window taller than the screen, the band's colour runs on down to the window's bottom.</summary>
    public bool ReachesBottom { get; init; }

    public override bool Bleeds => true;

    /// <summary>A picture with proportions of its own is repeated; any other is pulled to the window's width.</summary>
    public override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var (height, view) = (Node.Size.Y, painter.View.Width);
        var width = Sprite.NaturalSize is { } natural ? height * natural.X / natural.Y : view + (2 * Overshoot);
        var copiesEachSide = (int)MathF.Ceiling((view - width) / (2 * width));
        for (var copy = -copiesEachSide; copy <= copiesEachSide; copy++)
        {
            // The copies overlap a little, or a hairline would show between them.
            painter.Draw(ref raster, Sprite, Rect.Around(new Vector2(copy * (width - 3), 0), new Vector2(width, height)));
        }

        RunOn(painter, height, view + (2 * Overshoot));
    }

    private void RunOn(Painter painter, float height, float across)
    {
        var (band, window) = (Node.ScreenRect, painter.View);
        var (above, below) = (window.Max.Y - band.Max.Y, band.Min.Y - window.Min.Y);
        if ((!ReachesTop || above <= 0) && (!ReachesBottom || below <= 0))
        {
            return;
        }

        if (!ReferenceEquals(edges.Sprite, Sprite))
        {
            edges = (Sprite, EdgeColour(Sprite!, EdgeDepth), EdgeColour(Sprite!, 1 - EdgeDepth));
        }

        // Each fill starts a unit inside the band, so that no seam shows between them.
        if (ReachesTop && above > 0)
        {
            painter.Fill(new Rect(new Vector2(-across / 2, (height / 2) - 1), new Vector2(across / 2, (height / 2) + above)),
                edges.Top);
        }

        if (ReachesBottom && below > 0)
        {
            painter.Fill(new Rect(new Vector2(-across / 2, (-height / 2) - below), new Vector2(across / 2, (-height / 2) + 1)),
                edges.Bottom);
        }
    }

    /// <summary>The average colour of the picture's opaque pixels along one line, a share of the way down it.</summary>
    private static Color EdgeColour(Sprite sprite, float depth)
    {
        const int Width = 96;
        var aspect = sprite.NaturalSize is { } natural && natural.X > 0 ? natural.Y / natural.X : 0.25f;
        var height = Math.Max(16, (int)(Width * aspect));
        using var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Paint(canvas, new Vector2(Width, height));
        }

        var row = Math.Clamp((int)(depth * height), 0, height - 1);
        var (red, green, blue, count) = (0f, 0f, 0f, 0);
        for (var x = 0; x < Width; x++)
        {
            var pixel = bitmap.GetPixel(x, row);
            if (pixel.Alpha > 128)
            {
                (red, green, blue, count) = (red + pixel.Red, green + pixel.Green, blue + pixel.Blue, count + 1);
            }
        }

        return count == 0 ? Theme.Ink : new Color(red / count / 255, green / count / 255, blue / count / 255);
    }
}
