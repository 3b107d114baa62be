/*
 * Tweens that write to a node, or to a callback, as their share advances. A NodeTween reads its
 * starting value in Begin and takes its channels away from the node's tweens that began earlier;
 * Apply then goes through Write, which sets only what is still driven. PathTween reuses that
 * takeover but gets its positions from a curve, while ValueTween has no channels and stays out of
 * it.
 */
using System.Numerics;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tweens;

[Flags]
internal enum Channels
{
    X = 1,
    Y = 2,
    Position = X | Y,
    Scale = 4,
    Size = 8,
    Rotation = 16,
    Alpha = 32,
}

/// <summary>Takes one of a node's properties from where it is when the tween begins to a target.</summary>
internal class NodeTween(Node node, Channels channels, Vector2 target, float duration) : Tween(node, duration)
{
    /// <summary>
    /// Shrinks as later tweens begin. Once it is empty, no case in Write matches and the tween runs
    /// on without effect.
    /// </summary>
    private Channels driven = channels;
    private Vector2 from;

    /// <summary>Tweens that already drive the same property run on, and complete, but no longer write it.</summary>
    private protected override void Begin()
    {
        // X and Y tweens also land in the default case and store the whole position; Write picks
        // the axis.
        from = driven switch
        {
            Channels.Scale => Node.Scale,
            Channels.Size => Node.Size,
            Channels.Rotation => new Vector2(Node.Rotation),
            Channels.Alpha => new Vector2(Node.Alpha),
            _ => Node.Position,
        };
        foreach (var other in Node.Tweens!)
        {
            if (other != this && other is NodeTween { HasBegun: true } older)
            {
                // Position is X and Y together, so a new X tween leaves an older Position tween
                // driving Y: 3 without 1 is 2.
                older.driven &= ~driven;
            }
        }
    }

    /// <summary>
    /// Writing the target itself at the end spares it the rounding of the interpolation.
    /// </summary>
    private protected override void Apply(float share) => Write(share == 1 ? target : Vector2.Lerp(from, target, share));

    private protected void Write(Vector2 value)
    {
        switch (driven)
        {
            case Channels.Position: Node.Position = value; break;
            case Channels.X: Node.X = value.X; break;
            case Channels.Y: Node.Y = value.Y; break;
            case Channels.Scale: Node.Scale = value; break;
            case Channels.Size: Node.Size = value; break;
            case Channels.Rotation: Node.Rotation = value.X; break;
            case Channels.Alpha: Node.Alpha = value.X; break;
        }
    }
}

/// <summary>
/// The base's target stays at its default because this Apply never reads it.
/// </summary>
internal sealed class PathTween(Node node, Curve path, float duration, bool facesAhead)
    : NodeTween(node, Channels.Position, default, duration)
{
    private protected override void Apply(float share)
    {
        Write(path.PointAt(share));
        if (facesAhead)
        {
            Node.Rotation = path.AngleAt(share);
        }
    }
}

internal sealed class ValueTween(Node node, float from, float to, float duration, Action<float> write) : Tween(node, duration)
{
    private protected override void Apply(float share) => write(float.Lerp(from, to, share));
}
