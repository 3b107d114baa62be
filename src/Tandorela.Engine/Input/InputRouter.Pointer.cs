/*
 * Turns queued pointer events into calls on the handlers of scene nodes. The public methods only
 * enqueue; Move, Press and Release run later, in order, from Dispatch, which then calls
 * UpdateHover. Press picks the nodes that will get the press, click and drag, and Move and Release
 * work with those until the button is up.
 */
using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Input;

public sealed partial class InputRouter
{
    /// <summary>How far a pressed pointer may stray and still click.</summary>
    public const float DeadZone = 20;

    private Vector2 pressPosition;
    private bool hovers;
    private bool isDragging;
    private Node? pressed;
    /// <summary>
    /// Becomes null once a drag begins, which is what cancels the click.
    /// </summary>
    private Node? clickable;
    private Node? draggable;
    private IHoverHandler? hovered;

    public Vector2 Pointer { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether the button went down this frame, whatever lay under it.</summary>
    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public float WheelNotches { get; private set; }

    public Cursor Cursor => hovered?.Cursor ?? Cursor.Arrow;

    public void MovePointer(Vector2 point) => events.Enqueue(() => Move(point));

    /// <summary>
    /// The press lands at the last position moved to, so a host must queue MovePointer first.
    /// </summary>
    public void PressPointer() => events.Enqueue(Press);

    public void ReleasePointer() => events.Enqueue(Release);

    /// <summary>The pointer left the window, or the finger the glass.</summary>
    public void LosePointer() => events.Enqueue(() => hovers = false);

    public void TurnWheel(float notches) => events.Enqueue(() =>
    {
        WheelNotches += notches;
        Send<IWheelHandler>(Handling<IWheelHandler>(HitTest(Pointer)), handler => handler.OnWheel(notches));
    });

    /// <summary>The topmost node that stops the pointer at a point.</summary>
    public Node? HitTest(Vector2 point) => Screen.Rect.Contains(point) ? Hit(world.Scenes.Root, point) : null;

    /// <summary>What <see cref="Node.Find{T}"/> finds, without its look-up of the kind: a hit walks the whole tree.</summary>
    private static Mask? MaskOf(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is Mask { IsDestroyed: false } mask)
            {
                return mask;
            }
        }

        return null;
    }

    private static Node? Hit(Node node, Vector2 point)
    {
        // Any of these shuts out the children too. A matrix with no inverse, such as a scale of
        // zero, leaves no point to test.
        if (!node.IsActive || !node.BlocksPointer || !Matrix3x2.Invert(node.LocalMatrix, out var fromParent))
        {
            return null;
        }

        var local = Vector2.Transform(point, fromParent);
        var inside = node.Rect.Contains(local);
        // Children may stick out of their parent and still be hit, unless a running mask cuts them
        // off.
        if (!inside && node.MayWrap && MaskOf(node) is { IsRunning: true })
        {
            return null;
        }

        var children = node.ChildList;
        // Later children are tried first, and the node itself only after all of them.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(children[i], local) is { } hit)
            {
                return hit;
            }
        }

        return inside && node.TakesHits ? node : null;
    }

    private static Node? Handling<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T)
                {
                    return node;
                }
            }
        }

        return null;
    }

    private void Send<T>(Node? node, Action<T> message) where T : class
    {
        // A null node gives a null count, so the loop does not run. Reading the count on each pass
        // lets a handler change the list.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T handler)
            {
                world.Faults.Guard("A pointer handler", handler, message);
            }
        }
    }

    private void Press()
    {
        if (IsDown)
        {
            return;
        }

        (IsDown, WentDown, isDragging, pressPosition) = (true, true, false, Pointer);
        var hit = HitTest(Pointer);
        // One hit can serve three nodes: a button inside a scrolling list may take the click while
        // the list takes the drag.
        pressed = Handling<IPressHandler>(hit);
        clickable = Handling<IClickHandler>(hit);
        draggable = Handling<IDragHandler>(hit);
        // The old field loses focus before the pressed node hears of the press.
        if (Focus is { } field && field.Node != pressed)
        {
            field.Blur();
        }

        Send<IPressHandler>(pressed, handler => handler.OnPointerDown(Event()));
    }

    private void Move(Vector2 point)
    {
        var delta = point - Pointer;
        (Pointer, hovers) = (point, true);
        // With no draggable node the distance goes unchecked, and the click depends only on where
        // the release lands.
        if (!IsDown || draggable is null)
        {
            return;
        }

        // Measured straight from the press, so exactly 20 units is still no drag. The move that
        // crosses the limit sends both OnBeginDrag and OnDrag, with the same delta.
        if (!isDragging && Vector2.Distance(point, pressPosition) > DeadZone)
        {
            (isDragging, clickable) = (true, null);
            Send<IDragHandler>(draggable, handler => handler.OnBeginDrag(Event(delta)));
        }

        if (isDragging)
        {
            Send<IDragHandler>(draggable, handler => handler.OnDrag(Event(delta)));
        }
    }

    private void Release()
    {
        if (!IsDown)
        {
            return;
        }

        (IsDown, WentUp) = (false, true);
        // Settled before any handler runs, since OnPointerUp may change the scene under the
        // pointer.
        var clicked = Handling<IClickHandler>(HitTest(Pointer)) == clickable ? clickable : null;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(Event()));
        Send<IClickHandler>(clicked, handler => handler.OnClick(Event()));
        Send<IDragHandler>(isDragging ? draggable : null, handler => handler.OnEndDrag(Event()));
        pressed = clickable = draggable = null;
    }

    private void UpdateHover()
    {
        // Runs every frame, so a node that slides under a resting pointer is noticed. A drag
        // counts as being over nothing.
        var over = hovers && !(IsDown && isDragging) ? Handling<IHoverHandler>(HitTest(Pointer))?.Find<IHoverHandler>() : null;
        if (over != hovered)
        {
            hovered?.OnHover(false);
            hovered = over;
            hovered?.OnHover(true);
        }
    }

    private PointerEvent Event(Vector2 delta = default) => new(Pointer, pressPosition, delta);
}
