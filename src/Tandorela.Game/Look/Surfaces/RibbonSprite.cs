/*
 * Paints a tail and its fold on each side, then a SlabSprite over them, so that the band covers
 * their inner ends.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;
using static System.FormattableString;

namespace Tandorela.Game.Look.Surfaces;

/// <summary>A band for a title, with a swallow-tailed end tucked behind each side.</summary>
public sealed record RibbonSprite(Palette Palette) : Sprite
{
    private const float Tail = 64;
    private const float Sag = 26;

    public override float Overhang => Tail + Brush.OutlineWidth;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var (top, bottom) = (Sag + 6, size.Y + Sag - 10);
        canvas.Save();
        for (var side = 0; side < 2; side++)
        {
            // The notch lies 32 inside the tail's tips, halfway down: at a height of 100 the tail
            // runs from 32 to 116 and the notch is at 74. Invariant keeps a decimal comma out of
            // the path data.
            canvas.Shape(Invariant($"M60 {top}H{-Tail}L{-Tail + 32} {(top + bottom) / 2}L{-Tail} {bottom}H60Z"), Palette.Bottom,
                Palette.Lip);
            canvas.Shape(Invariant($"M14 {size.Y - 14}H60V{bottom}Z"), Palette.Outline, Palette.Outline);
            // Mirrors about the band's vertical centre line, so the second pass paints the right
            // tail with the left one's coordinates.
            canvas.Scale(-1, 1, size.X / 2, 0);
        }

        canvas.Restore();
        new SlabSprite(Palette, Radius: 28, Lip: 10).Paint(canvas, size);
    }
}
