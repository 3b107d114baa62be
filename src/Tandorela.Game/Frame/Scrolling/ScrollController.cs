using System.Numerics;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Frame.Scrolling;

/// <summary>
/// Shares the drags on its node's scroll view. One that runs across a vertical list goes to the menu's pages; one that runs
/// across a horizontal list goes to the list around it.
/// </summary>
public sealed class ScrollController : Component, IDragHandler
{
    private bool pagesTookPart;

    /// <summary>How far a drag must run sideways before a vertical list gives it up.</summary>
    public float horizontalDragThreshold { get; init; } = 40;

    /// <summary>How far a drag must run up or down before a horizontal list gives it up.</summary>
    public float verticalDragThreshold { get; init; } = 40;

    public bool controlSwipeMenu { get; init; } = true;

    private ScrollView scrollRect => Node.Get<ScrollView>();

    private ScrollView? verticalScrollRectOnHorizontalScroll =>
        scrollRect.Horizontal ? Node.Parent?.FindAbove<ScrollView>() : null;

    private SwipeController? Pages => controlSwipeMenu ? Node.FindAbove<SwipeController>() : null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        pagesTookPart = false;
        Pages?.OnBeginDrag(pointer);
        scrollRect.BeginDrag();
        verticalScrollRectOnHorizontalScroll?.BeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var dragDifference = Vector2.Abs(pointer.PressPosition - pointer.Position);
        if (!scrollRect.Horizontal && dragDifference.X > MathF.Max(dragDifference.Y, horizontalDragThreshold))
        {
            pagesTookPart = true;
            Pages?.OnDrag(pointer);
        }
        else if (scrollRect.Horizontal && dragDifference.Y > MathF.Max(dragDifference.X, verticalDragThreshold))
        {
            verticalScrollRectOnHorizontalScroll?.Drag(pointer);
        }
        else
        {
            scrollRect.Drag(pointer);
        }
    }

    /// <summary>A scroll that merely drifted sideways never turns the page.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (pagesTookPart)
        {
            Pages?.OnEndDrag(pointer);
        }

        scrollRect.EndDrag();
        verticalScrollRectOnHorizontalScroll?.EndDrag();
    }

    protected override void OnCreate() => scrollRect.TakesDrags = false;
}
