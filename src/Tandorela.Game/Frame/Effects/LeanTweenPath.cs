using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Flies its node once through some points of its parent's space, facing the way it flies.</summary>
public sealed class LeanTweenPath : Component
{
    public required Vector2[] points { get; init; }

    public float Time { get; init; } = 3;

    public float startDelay { get; init; } = 0.25f;

    public Ease TweenType { get; init; }

    protected override void OnCreate() =>
        this.At(points[0]).MoveAlong(Curve.Spline(points), Time, facesAhead: true).Delay(startDelay).Ease(TweenType);
}
