/*
 * Lays its dots once, in the constructor, along a spline through the given points; Draw then
 * paints that fixed list with one sprite and one shared raster.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.Story.Map;

/// <summary>The dotted line that winds from node to node.</summary>
public sealed class Waypoints : Graphic
{
    private const float Spacing = 36;
    private const float NodeRadius = 70;

    private static readonly Vector2 DotSize = new(14);

    private readonly Sprite dot = new RoundedBox(Theme.Ink.WithAlpha(0.3f), DotSize.X);
    private readonly List<Vector2> dots = [];
    private Raster? raster;

    public Waypoints(Vector2[] points)
    {
        var path = Curve.Spline(points);
        // Straight distances set the count: two points 360 apart give 10 spots, at 0, 0.1 and so
        // on to 0.9 of the curve, before those too near a node are dropped. A total under 36 gives
        // none.
        var count = (int)(points.Zip(points.Skip(1), Vector2.Distance).Sum() / Spacing);
        dots.AddRange(Enumerable.Range(0, count)
            .Select(step => path.PointAt((float)step / count))
            .Where(spot => points.All(point => Vector2.Distance(point, spot) > NodeRadius)));
    }

    public override void Draw(Painter painter)
    {
        foreach (var spot in dots)
        {
            painter.Draw(ref raster, dot, Rect.Around(spot, DotSize));
        }
    }
}
