using System.Numerics;

namespace Tandorela.Engine;

/// <summary>The stage: always this size whatever the window, with its origin in the middle and Y pointing up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect Rect => Rect.Around(Vector2.Zero, Size);
}

/// <summary>An upright rectangle. Y points up, so <see cref="Min"/> is the bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 TopLeft => new(Min.X, Max.Y);

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Size;
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X);
        var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
        return Around(Vector2.Transform(Centre, matrix), across + up);
    }
}

/// <summary>Angles are in degrees, anticlockwise from the right.</summary>
public static class Geometry
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static float Angle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>Like a plain interpolation, but never beyond either end.</summary>
    public static Vector2 Approach(Vector2 from, Vector2 to, float share) => Vector2.Lerp(from, to, Math.Clamp(share, 0, 1));
}
