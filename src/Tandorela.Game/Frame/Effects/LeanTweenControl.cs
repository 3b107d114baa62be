namespace Tandorela.Game.Frame.Effects;

/// <summary>The kinds of entrance that a <see cref="LeanTweenControl"/> plays.</summary>
public enum LeanTypeIn
{
    verticalAnimation,
    horizontalAnimation,
    fadeIn,
    fadeOut,
    scale,
}

/// <summary>Plays a menu element's entrance, chosen by kind, and keeps it shining afterwards.</summary>
public sealed class LeanTweenControl : ShinyEffectMove
{
    /// <summary>When set, every kind is eased and none calls back.</summary>
    public bool isTweenAnimationPlaying { get; set; }

    public Vector2 finalPos { get; init; }

    public Vector2 finalScalePos { get; init; } = Vector2.One;

    public float moveOrFadeTime { get; init; } = 0.3f;

    public void LeanTypeIn(IHasNode target, LeanTypeIn animationType, Ease animationTypeInTween, Action? action = null)
    {
        var tween = animationType switch
        {
            Effects.LeanTypeIn.verticalAnimation or Effects.LeanTypeIn.horizontalAnimation =>
                target.MoveTo(finalPos, moveOrFadeTime),
            Effects.LeanTypeIn.fadeIn => target.FadeTo(1, moveOrFadeTime),
            Effects.LeanTypeIn.fadeOut => target.FadeTo(0, moveOrFadeTime),
            Effects.LeanTypeIn.scale => target.ScaleTo(finalScalePos, moveOrFadeTime),
            _ => null,
        };

        if (isTweenAnimationPlaying)
        {
            tween?.Ease(animationTypeInTween);
        }
        else if (action is not null)
        {
            tween?.Ease(animationType == Effects.LeanTypeIn.fadeIn ? animationTypeInTween : Ease.Linear).Then(action);
        }
    }
}
