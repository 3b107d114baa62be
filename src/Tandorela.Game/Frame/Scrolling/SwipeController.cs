/*
 * Forwards drags to the SwipeMenuManager, each reduced to one signed number that is positive
 * towards the next page.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Scrolling;

/// <summary>Turns drags on a menu's pages into changes of page.</summary>
public sealed class SwipeController(SwipeMenuManager swipeMenuManager) : Component, IDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) => swipeMenuManager.OnMenuSwipeStart.Raise(swipeMenuManager.CurrentIndex);

    public void OnDrag(PointerEvent pointer) => swipeMenuManager.Follow(AlongAxis(pointer.PressPosition - pointer.Position));

    /// <summary>
    /// Follow takes a distance, but MenuSwipe takes a share of the screen: 300 leftwards on a width
    /// of 1000 gives 0.3.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) =>
        swipeMenuManager.MenuSwipe(AlongAxis((pointer.PressPosition - pointer.Position) / Screen.Size));

    private float AlongAxis(Vector2 difference) => Vector2.Dot(difference, swipeMenuManager.Axis);
}
