using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>An item and the waypoints, in its parent's space, that it darts between.</summary>
public sealed record PathHelper(Node item, IReadOnlyList<Vector2> pathList)
{
    /// <summary>The waypoint that the item is heading for.</summary>
    public int iteration { get; internal set; }
}

/// <summary>Keeps items darting from waypoint to waypoint, round and round.</summary>
public sealed class PathRect : Component
{
    private const float Pull = 30;
    private const float Reached = 0.5f;

    public required PathHelper[] pathHelpers { get; init; }

    protected override void OnUpdate()
    {
        foreach (var helper in pathHelpers)
        {
            MoveItem(helper);
        }
    }

    private void MoveItem(PathHelper helper)
    {
        var waypoint = helper.pathList[helper.iteration];
        helper.item.Position = Geometry.Approach(helper.item.Position, waypoint, DeltaTime * Pull);
        if (Vector2.Distance(helper.item.Position, waypoint) <= Reached)
        {
            helper.iteration = (helper.iteration + 1) % helper.pathList.Count;
        }
    }
}
