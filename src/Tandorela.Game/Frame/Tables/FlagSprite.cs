/*
 * Wraps a flag's drawing in a rounded badge that scales to any size asked for. Paint maps the
 * badge onto that size, fills it with ink, then clips to the cloth and lets a FlagPainter draw
 * there, with the gloss on top.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Tables;

/// <summary>A country's flag as a little enamel badge: rounded, lit from above and outlined in ink.</summary>
internal sealed record FlagSprite(string Drawing, CountryFile Table) : Sprite
{
    private const float Rim = 4;
    private const float CornerRadius = 9;
    private static readonly SKRect Cloth = SKRect.Create(FlagPainter.Width, FlagPainter.Height);
    /// <summary>
    /// Four units of rim on each side make the badge 98 by 68.
    /// </summary>
    private static readonly SKRect Badge = SKRect.Inflate(Cloth, Rim, Rim);
    private static readonly SKColor Ink = Theme.Ink;

    public override Vector2? NaturalSize => new Vector2(Badge.Width, Badge.Height);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        using var outline = new SKRoundRect(Cloth, CornerRadius);
        using var painter = new FlagPainter(canvas, Table);
        // Four evenly spaced colours: white fades out over the top third, the middle stays plain,
        // and ink deepens over the bottom third.
        using var light = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, Cloth.Bottom),
            [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0), Ink.WithAlpha(0), Ink.WithAlpha(45)],
            SKShaderTileMode.Clamp);
        using var gloss = new SKPaint { Shader = light };

        canvas.Save();
        canvas.Scale(size.X / Badge.Width, size.Y / Badge.Height);
        // Moves the badge's corner from -4, -4 to the canvas's origin.
        canvas.Translate(Rim, Rim);
        canvas.DrawRoundRect(Badge, CornerRadius + Rim, CornerRadius + Rim, ink);
        canvas.ClipRoundRect(outline, antialias: true);
        // The layer gathers flag and gloss first, so the soft clipped edge is applied once to the
        // whole, not to each overlapping band.
        canvas.SaveLayer();
        painter.Draw(Drawing);
        canvas.DrawRect(Cloth, gloss);
        canvas.Restore();
        canvas.Restore();
    }
}
