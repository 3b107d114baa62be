/*
 * Draws the layers of a surface on a Skia canvas: the rectangle helpers derive one layer's bounds
 * from another's, and Box and Shape fill them. Both take their paint from Gradient, whose colours
 * run straight down from the top of the filled area to its bottom. The rectangle helpers return
 * new values, so one rectangle can serve as the base for several layers.
 */
using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Look.Surfaces;

/// <summary>The few strokes that all of the Kit's surfaces are painted with.</summary>
internal static class Brush
{
    public const float OutlineWidth = 5;

    extension(SKRect rect)
    {
        // A negative amount grows the rectangle instead, which is how FrameSprite gets the lines
        // around its ground.
        public SKRect Inset(float by) => SKRect.Inflate(rect, -by, -by);

        public SKRect Lowered(float by) => new(rect.Left, rect.Top + by, rect.Right, rect.Bottom + by);

        public SKRect WithHeight(float height) => new(rect.Left, rect.Top, rect.Right, rect.Top + height);
    }

    extension(SKCanvas canvas)
    {
        public void Box(SKRect rect, float radius, Color color) => canvas.Box(rect, radius, color, color);

        /// <summary>A rounded box with a gradient from top to bottom.</summary>
        public void Box(SKRect rect, float radius, Color top, Color bottom)
        {
            // Callers may subtract insets from a radius freely, since it is held between zero and
            // half the shorter side: 60 on a 100 by 40 box becomes 20. The outer Max keeps the
            // upper bound from going negative, at which Math.Clamp would throw, when an inset has
            // turned the rectangle inside out.
            radius = Math.Clamp(radius, 0, MathF.Max(MathF.Min(rect.Width, rect.Height) / 2, 0));
            using var paint = Gradient(rect, top, bottom);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        /// <summary>A shape given as SVG path data, filled with a gradient and outlined in ink.</summary>
        public void Shape(string data, Color top, Color bottom)
        {
            using var path = SKPath.ParseSvgPathData(data);
            using var outline = new SKPaint
            {
                Color = Theme.Ink,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 2 * OutlineWidth,
                StrokeJoin = SKStrokeJoin.Round,
            };
            using var fill = Gradient(path.TightBounds, top, bottom);
            // A stroke lies half inside its path, so the outline is twice as wide as it should
            // look and goes first; the fill then covers the inner half and leaves 5 units showing.
            canvas.DrawPath(path, outline);
            canvas.DrawPath(path, fill);
        }
    }

    private static SKPaint Gradient(SKRect rect, Color top, Color bottom)
    {
        // The paint holds its own reference to the native shader, so this one can be released
        // here. The paint itself is the caller's to dispose.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), new SKColor[] { top, bottom }, SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true };
    }
}
