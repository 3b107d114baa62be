/*
 * Carries colours as floats, so that they are mixed and faded without rounding to bytes, and
 * becomes Skia's eight bits a channel only in the implicit conversion.
 */
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Magenta => new(1, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>
    /// Clamping comes before the cast, so channels outside 0 to 1 end at the nearest limit.
    /// </summary>
    public static implicit operator SKColor(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// The share is not clamped: 1.5 between 0 and 1 gives 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share),
        float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share),
        float.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
