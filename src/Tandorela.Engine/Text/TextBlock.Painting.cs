/*
 * Paints the glyphs that the constructor placed, in whole passes over the text: with an outline,
 * first the drop and then the outline, and in either case the fill last. Finishing each pass
 * before the next keeps a letter's outline from covering its neighbour's fill. The passes share
 * one paint and one blob per glyph, and the fill loop disposes of each blob after its last use.
 */
using System.Numerics;
using SkiaSharp;

namespace Tandorela.Engine.Text;

public sealed partial record TextBlock
{
    private const float OutlineWidth = 0.25f;
    private const float DropDepth = 0.06f;
    private const float BoxLine = 0.07f;

    /// <summary>Room for the outline, the drop, accents and tails, and for a bent baseline.</summary>
    public override float Overhang => (FontSize * (Style.Outline is null ? 0.2f : 0.36f)) + BendReach;

    /// <summary>
    /// The larger height at the start or the middle, plus half a letter for the turning: heights 0
    /// and 20 at size 40 give 20 + 20 = 40.
    /// </summary>
    private float BendReach => Bend is null ? 0 : MathF.Max(MathF.Abs(Bend(0)), MathF.Abs(Bend(0.5f))) + (FontSize / 2);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var shaped = glyphs.ConvertAll(glyph => (Glyph: glyph, Blob: BlobOf(glyph)));
        // A stroke straddles the letter's edge, so half of it shows outside: at size 40 it is 10
        // wide and adds 5 all round.
        using var paint =
            new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = FontSize * OutlineWidth };
        if (Style.Outline is { } outline)
        {
            (paint.Color, paint.Style) = (outline, SKPaintStyle.StrokeAndFill);
            shaped.ForEach(letter => Paint(canvas, letter.Glyph, letter.Blob, paint, drop: FontSize * DropDepth));
            shaped.ForEach(letter => Paint(canvas, letter.Glyph, letter.Blob, paint));
        }

        // Its coordinates are relative to a letter's baseline, since Paint moves the origin there;
        // this is why the fade starts afresh on each line.
        using var gradient = Style.BottomColor is not { } bottom ? null : SKShader.CreateLinearGradient(
            new SKPoint(0, -FontSize * CapHeight), SKPoint.Empty, new SKColor[] { Style.Color, bottom }, SKShaderTileMode.Clamp);
        paint.Style = SKPaintStyle.Fill;
        foreach (var (glyph, blob) in shaped)
        {
            paint.Color = glyph.Letter.Color ?? Style.Color;
            // A shader would override the paint's colour, so letters coloured by markup go without
            // it.
            paint.Shader = glyph.Letter.Color is null ? gradient : null;
            Paint(canvas, glyph, blob, paint);
            blob?.Dispose();
        }
    }

    private SKTextBlob? BlobOf(Glyph glyph)
    {
        // Fallback letters may come from different fonts, so each glyph gets a run of its own.
        using var font = Typeface.Sized(glyph.Letter.Shape.Font, FontSize);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph.Letter.Shape.Id], font);
        return builder.Build();
    }

    private void Paint(SKCanvas canvas, Glyph glyph, SKTextBlob? blob, SKPaint paint, float drop = 0)
    {
        if (glyph.Letter.Rune.Value == ' ')
        {
            return;
        }

        var middle = glyph.Position.X + (glyph.Width / 2);
        canvas.Save();
        // With the origin at the middle of the letter's baseline, a bent letter turns about that
        // point.
        canvas.Translate(middle, glyph.Position.Y + drop);
        if (Bend is not null)
        {
            const float Step = 0.001f;
            var share = (middle - glyphs.Min(other => other.Position.X)) / Extent.X;
            canvas.Translate(0, -Bend(share));
            // The slope is taken over a thousandth of the text's width. Bend counts upwards but
            // the canvas downwards, hence the minus signs here and above.
            canvas.RotateDegrees(-Geometry.Angle(new Vector2(Step * Extent.X, Bend(share + Step) - Bend(share))));
        }

        if (glyph.Letter.Shape.IsMissing)
        {
            PaintBox(canvas, glyph.Width, paint);
        }
        else
        {
            canvas.DrawText(blob, -glyph.Width / 2, 0, paint);
        }

        canvas.Restore();
    }

    /// <summary>The built-in fonts have no picture for a missing letter.</summary>
    private void PaintBox(SKCanvas canvas, float width, SKPaint paint)
    {
        const float Reach = 0.4f;
        var box = new SKRect(-width * Reach, -FontSize * CapHeight, width * Reach, 0);
        using var outer = new SKRoundRect(box);
        using var inner = new SKRoundRect(SKRect.Inflate(box, -FontSize * BoxLine, -FontSize * BoxLine));
        canvas.DrawRoundRectDifference(outer, inner, paint);
    }
}
