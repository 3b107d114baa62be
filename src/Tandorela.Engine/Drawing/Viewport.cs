using System.Numerics;

namespace Tandorela.Engine.Drawing;

/// <summary>How the screen sits in a window of so many pixels: whole, in the middle and as large as fits.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float PixelsPerUnit => MathF.Min(Width / Screen.Width, Height / Screen.Height);

    public Matrix3x2 ScreenToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Width / 2f, Height / 2f);

    /// <summary>All that the window shows, in screen units.</summary>
    public Rect View => Rect.Around(Vector2.Zero, new Vector2(Width, Height) / PixelsPerUnit);

    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - (Width / 2f), (Height / 2f) - pixel.Y) / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, ScreenToPixels);
}
