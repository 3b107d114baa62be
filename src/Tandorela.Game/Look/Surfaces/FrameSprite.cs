using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;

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

/// <summary>A frame's sides and ground running straight on, in the colours that a frame ends with at its bottom.</summary>
public sealed record FrameRunOnSprite(Palette Ground) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var whole = SKRect.Create(size.X, size.Y);
        SKRect Across(float inset) => new(whole.Left + inset, whole.Top, whole.Right - inset, whole.Bottom);

        const float Border = FrameSprite.Border;
        canvas.Box(whole, 0, Theme.Ink);
        canvas.Box(Across(Brush.OutlineWidth), 0, Theme.Gold.Bottom);
        canvas.Box(Across(Border - Brush.OutlineWidth - 4), 0, Color.White.WithAlpha(0.3f));
        canvas.Box(Across(Border - Brush.OutlineWidth), 0, Theme.Ink);
        canvas.Box(Across(Border), 0, Ground.Bottom);
    }
}
