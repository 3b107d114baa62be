using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Spreads a panel's wings, pair by pair, and keeps it shining while its whole height is on the screen.</summary>
public sealed class CheckCorner : Component
{
    private const float AnimatedDelayTime = 0.25f;

    private Routine? wings;

    public required IReadOnlyList<Node> animatedObjectsLeft { get; init; }

    public required IReadOnlyList<Node> animatedObjectsRight { get; init; }

    /// <summary>The scale that an opening wing overshoots to.</summary>
    public float multiply { get; init; } = 1.25f;

    public float multiplyTime { get; init; } = 0.18f;

    public Shine? shinyEffectGUI { get; init; }

    public float shinyDuration { get; init; } = 1.6f;

    public bool isVisible { get; private set; }

    protected override void OnUpdate()
    {
        if (Helper.CheckRectAllCornersMiddle(Node) != isVisible)
        {
            isVisible = !isVisible;
            wings?.Stop();
            wings = Run(PairByPair(isVisible ? WingOpenAnimation : WingCloseAnimation));
        }

        ShinyEffectControl();
    }

    /// <summary>Wings that were cut short by hiding the panel open anew when it is back.</summary>
    protected override void OnDisable() => isVisible = false;

    private void ShinyEffectControl() =>
        shinyEffectGUI?.Position = isVisible ? (shinyEffectGUI.Position + (DeltaTime / shinyDuration)) % 1 : 0;

    private IEnumerator<Wait> PairByPair(Action<Node> animate)
    {
        foreach (var (left, right) in animatedObjectsLeft.Zip(animatedObjectsRight))
        {
            animate(left);
            animate(right);
            yield return Wait.Seconds(AnimatedDelayTime);
        }
    }

    private void WingOpenAnimation(Node wing) => wing.ScaleTo(multiply, multiplyTime).Then(() => wing.ScaleTo(1, multiplyTime));

    private void WingCloseAnimation(Node wing)
    {
        wing.CancelTweens();
        wing.ScaleTo(0, multiplyTime);
    }
}
