using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Effects;

/// <summary>A band of light that sweeps across whatever the node and its children draw.</summary>
public sealed class Shine : Wrapper
{
    /// <summary>Room for outlines and shadows around the node's rectangle.</summary>
    private const float Margin = 40;

    private const float Slant = 0.4f;

    private static readonly SKPaint Light = new()
    {
        BlendMode = SKBlendMode.SrcATop,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(-1, 0),
            new SKPoint(1, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp),
    };

    /// <summary>From 0, before the left edge, to 1, past the right. At either end nothing shows and nothing is spent.</summary>
    public float Position { get; set; }

    public float Width { get; init; } = 160;

    internal override bool Applies => Position is > 0 and < 1;

    internal override Rect Bounds => Node.Rect.Grown(Margin);

    internal override void Begin(SKCanvas canvas) => canvas.SaveLayer(SkiaBounds, null);

    internal override void End(SKCanvas canvas)
    {
        var reach = (Width + (Bounds.Height * Slant)) / 2;
        canvas.Translate(float.Lerp(Bounds.Min.X - reach, Bounds.Max.X + reach, Position), Bounds.Centre.Y);
        canvas.Skew(Slant, 0);
        canvas.Scale(Width / 2, Bounds.Height / 2);
        canvas.DrawRect(-1, -1, 2, 2, Light);
        canvas.Restore();
    }
}
