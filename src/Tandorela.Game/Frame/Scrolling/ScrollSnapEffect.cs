using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Scrolling;

/// <summary>Changes a snapping list's item by its displacement: 0 in the middle, -1 and 1 at the effect's edge.</summary>
/// <param name="DistanceFactor">How many items away from the middle that edge lies.</param>
public sealed record ScrollSnapEffect(Action<Node, float> Apply, float DistanceFactor = 1)
{
    public static ScrollSnapEffect Shrink(float scale) => new((item, away) => item.Scaled(float.Lerp(1, scale, MathF.Abs(away))));

    public static ScrollSnapEffect Fade(float alpha) => new((item, away) => item.Faded(float.Lerp(1, alpha, MathF.Abs(away))));
}
