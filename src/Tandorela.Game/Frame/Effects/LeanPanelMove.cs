using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Makes a panel bounce to its full size each time it is shown.</summary>
public sealed class LeanPanelMove : Component
{
    private const float ShrunkScale = 0.85f;
    private const float ScaleTime = 0.5f;
    private const float EffectiveTime = 0.35f;
    private const float BobTime = 0.5f;
    private static readonly Vector2 BobPosition = new(0, 3.5f);

    private Tween? bob;

    public enum PanelTween
    {
        Scale,

        /// <summary>Quicker, and the panel's first child keeps bobbing.</summary>
        Effective,
    }

    public PanelTween TweenType { get; init; }

    protected override void OnEnable()
    {
        var effective = TweenType == PanelTween.Effective;
        this.Scaled(ShrunkScale).ScaleTo(1, effective ? EffectiveTime : ScaleTime).Ease(Ease.OutBounce);
        if (effective && Node.Children is [var first, ..])
        {
            bob ??= first.MoveTo(BobPosition, BobTime).PingPong();
        }
    }
}
