using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Scrolling;

/// <summary>One page of a swiped menu, and how the menu moves around it.</summary>
public sealed class SwipeMenu : Component
{
    /// <summary>The seconds that a change of page takes.</summary>
    public float MenuChangeSpeed { get; init; } = 0.3f;

    /// <summary>The seconds that the way back takes after a swipe that was too short.</summary>
    public float MenuGoBackSpeed { get; init; } = 0.2f;

    public Ease GoBackLeanTweenType { get; init; } = Ease.OutBack;

    public Ease CurrentMenuLeanTweenType { get; init; } = Ease.OutCubic;
}
