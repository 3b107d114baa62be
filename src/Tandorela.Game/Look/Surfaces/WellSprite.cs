using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Look.Surfaces;

/// <summary>A hollow with a shaded upper wall and a lit lower rim, for tracks, counters, fields and lists.</summary>
public sealed record WellSprite(Color Floor, float Radius) : Sprite
{
    private const float Rim = 3;
    private const float Wall = 6;

    /// <summary>How much lighter the floor grows towards the lit rim, so that a deep well has depth.</summary>
    private const float FloorLift = 0.2f;

    public override float Overhang => Rim;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var whole = SKRect.Create(size.X, size.Y);
        var radius = MathF.Min(Radius, size.Y / 2);
        canvas.Box(whole.Lowered(Rim), radius, Color.White.WithAlpha(0.22f));
        canvas.Box(whole, radius, Theme.Ink);
        canvas.Box(whole.Inset(Rim), radius - Rim, Color.Lerp(Floor, Theme.Ink, 0.3f));
        canvas.Box(whole.Inset(Rim).Lowered(Wall).WithHeight(size.Y - (2 * Rim) - Wall), radius - Rim, Floor,
            Color.Lerp(Floor, Theme.Night.Top, FloorLift));
    }
}
