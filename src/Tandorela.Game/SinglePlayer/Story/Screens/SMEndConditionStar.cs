using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>A goal's picture that flies from what was removed to the goal's widget, which bumps when it lands.</summary>
public static class SMEndConditionStar
{
    private const float Size = 90;
    private const float LiftTime = 0.15f;
    private const float FlightTime = 0.5f;
    private const float LandingScale = 0.7f;

    /// <param name="layer">The layer above the board and the header, in which it flies.</param>
    /// <param name="start">Where it sets off, on the screen.</param>
    public static void InitStar(Node layer, Vector2 start, GoalControl goal, Sprite sprite)
    {
        var star = Kit.Picture(sprite, Size).Node.Named("goal-star");
        star.SetParent(layer);
        star.ScreenPosition = start;
        star.Scaled(0.5f).ScaleTo(1.2f, LiftTime).Ease(Ease.OutBack);
        star.MoveToScreen(goal.Node.ScreenPosition, FlightTime).Ease(Ease.InBack).Delay(LiftTime).Then(() =>
        {
            star.Destroy();
            goal.Land();
        });
        star.ScaleTo(LandingScale, FlightTime).Ease(Ease.InCubic).Delay(LiftTime);
    }
}
