using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Sends a flock of up to six items, once, along four bezier paths. Each item faces the way it flies.</summary>
public sealed class PathBezier2d : Component
{
    private static readonly int[] PathOfItem = [0, 1, 2, 3, 2, 1];

    /// <summary>Each path's control points, four to a segment, in the space of the items' parents.</summary>
    public required IReadOnlyList<Vector2[]> paths { get; init; }

    public required IReadOnlyList<Node> items { get; init; }

    /// <summary>The seconds that every trip takes.</summary>
    public float allItemSpeed { get; init; } = 3;

    public void OnPlay()
    {
        foreach (var (item, path) in items.Zip(PathOfItem))
        {
            item.MoveAlong(Curve.Bezier(paths[path]), allItemSpeed, facesAhead: true);
        }
    }

    protected override void OnStart() => OnPlay();
}
