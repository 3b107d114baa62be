using System.Numerics;
using SkiaSharp;

namespace Tandorela.Engine.Drawing;

/// <summary>
/// A picture that can paint itself at any size. It is painted once for each size it is shown at and drawn from that image
/// afterwards. Sprites that are equal share their images.
/// </summary>
public abstract record Sprite
{
    /// <summary>The size it was drawn for; null if it has no proportions of its own and fills whatever it is given.</summary>
    public virtual Vector2? NaturalSize => null;

    /// <summary>How far it paints beyond its rectangle, for an outline, a glow or a shadow.</summary>
    public virtual float Overhang => 0;

    /// <summary>A picture under the current world's art folder, such as "icons/close". A missing one is a fault.</summary>
    public static implicit operator Sprite(string name)
    {
        if (World.Current.Assets.Sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        World.Current.Faults.Report($"There is no sprite \"{name}\"");
        return new RoundedBox(Color.Red);
    }

    /// <summary>Paints into the rectangle from (0, 0) to <paramref name="size"/>. On this canvas Y points down.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);
}

/// <summary>A flat box, for carets, rules and highlights.</summary>
public sealed record RoundedBox(Color Color, float Radius = 0) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { Color = Color, IsAntialias = true };
        var radius = MathF.Min(Radius, MathF.Min(size.X, size.Y) / 2);
        canvas.DrawRoundRect(0, 0, size.X, size.Y, radius, radius, paint);
    }
}

/// <summary>Another sprite, enlarged until it covers the rectangle and cut to it.</summary>
public sealed record CroppedSprite(Sprite Inner, float CornerRadius = 0) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var natural = Inner.NaturalSize ?? size;
        var covering = natural * MathF.Max(size.X / natural.X, size.Y / natural.Y);
        using var outline = new SKRoundRect(SKRect.Create(size.X, size.Y), CornerRadius);
        canvas.ClipRoundRect(outline, antialias: CornerRadius > 0);
        canvas.Translate((size.X - covering.X) / 2, (size.Y - covering.Y) / 2);
        Inner.Paint(canvas, covering);
    }
}

/// <summary>Another sprite in a fixed tint. It costs less to draw than a graphic's own tint, which can change.</summary>
public sealed record TintedSprite(Sprite Inner, Color Tint) : Sprite
{
    public override Vector2? NaturalSize => Inner.NaturalSize;

    public override float Overhang => Inner.Overhang;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var filter = SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        Inner.Paint(canvas, size);
        canvas.Restore();
    }
}
