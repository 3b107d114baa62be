using SkiaSharp;

namespace Tandorela.Game.Look.Surfaces;

/// <summary>The gold frame of panels and boards, around a ground.</summary>
public sealed record FrameSprite(Palette Ground) : Sprite
{
    /// <summary>From the outer edge to the ground, at the top and the sides.</summary>
    public const float Border = 28;

    /// <summary>What the bottom edge adds to the border.</summary>
    public const float Lip = 14;

    private const float Radius = 60;

    private static readonly SlabSprite Rim = new(Theme.Gold, Radius, Lip) { Glossy = false };

    public override float Overhang => Rim.Overhang;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        Rim.Paint(canvas, size);
        var ground = SKRect.Create(size.X, size.Y - Lip).Inset(Border);
        canvas.Box(ground.Inset(-Brush.OutlineWidth - 4).Lowered(2), Radius - Border + 12, Color.White.WithAlpha(0.3f));
        canvas.Box(ground.Inset(-Brush.OutlineWidth), Radius - Border + 8, Theme.Ink);
        canvas.Box(ground, Radius - Border + 4, Ground.Top, Ground.Bottom);
    }
}
