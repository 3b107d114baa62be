using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Tweens;

namespace Tandorela.Engine.Rigs;

/// <summary>A jointed picture and its clips. Its units are those of its view box, in which Y points down.</summary>
public sealed record RigDefinition(Vector2 Size, Bone[] Bones, RigLayer[] Layers, IReadOnlyDictionary<string, RigClip> Clips);

/// <summary>A joint. It comes after its parent, and the root, which is first, has the parent −1.</summary>
public sealed record Bone(string Name, int Parent, Vector2 Pivot, float Alpha);

/// <summary>Shapes that lie next to each other in the drawing order and move with one bone.</summary>
public sealed record RigLayer(int Bone, SvgSprite Sprite);

public sealed record RigClip(string Name, float Duration, RigTrack[] Tracks, RigEvent[] Events);

public readonly record struct RigEvent(float Time, string Name);

public enum RigChannel
{
    X,
    Y,
    Rotate,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>A value at a time, and the easing on the way to it.</summary>
public readonly record struct RigKey(float Time, float Value, Ease Ease);

public sealed record RigTrack(int Bone, RigChannel Channel, RigKey[] Keys)
{
    public float ValueAt(float time)
    {
        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
            {
                var (from, to) = (Keys[i - 1], Keys[i]);
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return Keys[^1].Value;
    }
}
