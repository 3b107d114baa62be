/*
 * Samples a path into points and the distance travelled up to each, once, in the constructor.
 * Bezier and Spline differ only in the function that gives a point on a segment. PointAt then
 * looks up a share of the total length instead of the curve's own parameter, which is what makes
 * the speed even.
 */
using System.Numerics;

namespace Tandorela.Engine.Tweens;

/// <summary>A smooth path, travelled at an even speed.</summary>
public sealed class Curve
{
    private const int SamplesPerSegment = 24;
    private const float LookAhead = 0.005f;

    private readonly Vector2[] points;
    private readonly float[] distances;

    private Curve(int segments, Func<int, float, Vector2> pointOn)
    {
        // Fewer than four Bezier points, or fewer than two spline points, arrive as a count below
        // 1.
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        points = new Vector2[(segments * SamplesPerSegment) + 1];
        distances = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // The last sample belongs to the last segment's end: with 2 segments, i = 48 gives 2,
            // capped to 1, and t = 2 - 1 = 1.
            var segment = Math.Min(i / SamplesPerSegment, segments - 1);
            points[i] = pointOn(segment, ((float)i / SamplesPerSegment) - segment);
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
    }

    /// <summary>Cubic segments of four points each: start, two handles, end.</summary>
    public static Curve Bezier(params Vector2[] p) =>
        new(p.Length / 4, (i, t) => Cubic(p[4 * i], p[(4 * i) + 1], p[(4 * i) + 2], p[(4 * i) + 3], t));

    /// <summary>A spline through every one of the points.</summary>
    public static Curve Spline(params Vector2[] p) => new(p.Length - 1, (i, t) =>
    {
        // At either end the missing neighbour is replaced by the end point itself.
        var before = p[Math.Max(i - 1, 0)];
        var after = p[Math.Min(i + 2, p.Length - 1)];
        return Cubic(p[i], p[i] + ((p[i + 1] - before) / 6), p[i + 1] - ((after - p[i]) / 6), p[i + 1], t);
    });

    public Vector2 PointAt(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var index = Array.BinarySearch(distances, distance);
        if (index >= 0)
        {
            return points[index];
        }

        // The complement is the first sample beyond the distance. With distances 0, 10, 20 and a
        // distance of 12 it is 2, and within is 0.2.
        index = ~index;
        var within = (distance - distances[index - 1]) / (distances[index] - distances[index - 1]);
        return Vector2.Lerp(points[index - 1], points[index], within);
    }

    /// <summary>
    /// PointAt clamps, so at the ends the chord is shorter but still points along the path.
    /// </summary>
    public float AngleAt(float share) => Geometry.Angle(PointAt(share + LookAhead) - PointAt(share - LookAhead));

    private static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return (u * u * u * a) + (3 * u * u * t * b) + (3 * u * t * t * c) + (t * t * t * d);
    }
}
