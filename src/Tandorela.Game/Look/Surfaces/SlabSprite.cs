/*
 * Stacks rounded boxes from back to front: shadow and ink if outlined, then the lip, the face and
 * the gloss. Each layer is cut from the one before it, so a change to the body or its radius
 * carries through to those painted later.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Look.Surfaces;

/// <summary>A raised block: ink outline, gradient face, a darker lip below and a gloss above.</summary>
public sealed record SlabSprite(Palette Palette, float Radius = 40, float Lip = 14) : Sprite
{
    private const float ShadowDrop = 8;
    private const float TallestGloss = 60;

    public bool Glossy { get; init; } = true;

    public bool Outlined { get; init; } = true;

    public override float Overhang => Outlined ? ShadowDrop : 0;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var body = SKRect.Create(size.X, size.Y);
        var radius = MathF.Min(Radius, MathF.Min(size.X, size.Y) / 2);
        if (Outlined)
        {
            // The shadow drops no further than the lip is high, so a flat slab casts none;
            // Overhang still reserves the full drop.
            canvas.Box(body.Lowered(MathF.Min(ShadowDrop, Lip)), radius, Theme.Ink.WithAlpha(0.28f));
            canvas.Box(body, radius, Theme.Ink);
            (body, radius) = (body.Inset(Brush.OutlineWidth), radius - Brush.OutlineWidth);
        }

        // The face stops short of the body by the lip's height, which leaves the lip's colour
        // showing below it.
        var face = body.WithHeight(body.Height - Lip);
        canvas.Box(body, radius, Palette.Lip);
        canvas.Box(face, radius, Palette.Top, Palette.Bottom);
        if (Glossy)
        {
            // An outlined slab of 300 by 100 with the default radius and lip has a face 76 high
            // and a radius of 35. Its gloss starts 7.6 down, keeps 16.35 from each side and is
            // 28.88 high.
            var inset = MathF.Min(face.Height * 0.1f, 8);
            var gloss = SKRect.Inflate(face, -(inset + (radius * 0.25f)), -inset)
                .WithHeight(MathF.Min(face.Height * 0.38f, TallestGloss));
            canvas.Box(gloss, radius - inset, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0.06f));
        }
    }
}
