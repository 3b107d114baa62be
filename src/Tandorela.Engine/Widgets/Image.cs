using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Widgets;

/// <summary>Shows a sprite in its node's rectangle.</summary>
public sealed class Image : Graphic
{
    private Raster? raster;

    public Sprite? Sprite { get; set; }

    /// <summary>Whether a sprite with proportions of its own is pulled to the rectangle instead of fitted inside it.</summary>
    public bool Stretches { get; init; }

    /// <summary>For a sprite whose width is animated: the width of each end, which keeps its shape.</summary>
    public float EndWidth { get; init; }

    /// <summary>Set on what drifts slowly, which would be seen stepping from pixel to pixel.</summary>
    public bool Drifts { get; set; }

    /// <summary>The share that shows, measured from the left or, with <see cref="FillsUpwards"/>, from the bottom.</summary>
    public float FillAmount { get; set; } = 1;

    public bool FillsUpwards { get; init; }

    public override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0 || Node.Size is not { X: > 0, Y: > 0 })
        {
            return;
        }

        var rect = Node.Rect;
        if (!Stretches && Sprite.NaturalSize is { } natural)
        {
            rect = Rect.Around(Vector2.Zero, natural * MathF.Min(rect.Width / natural.X, rect.Height / natural.Y));
            rect = new Rect(rect.Min + Node.Rect.Centre, rect.Max + Node.Rect.Centre);
        }

        if (FillAmount < 1)
        {
            var share = FillsUpwards ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1);
            painter.BeginClip(rect with { Max = rect.Min + (rect.Size * share) });
        }

        if (EndWidth > 0)
        {
            painter.DrawStretched(ref raster, Sprite, rect, EndWidth);
        }
        else
        {
            painter.Draw(ref raster, Sprite, rect, snaps: !Drifts);
        }

        if (FillAmount < 1)
        {
            painter.EndClip();
        }
    }
}
