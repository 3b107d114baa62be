using System.Numerics;

namespace Tandorela.Engine.Input;

/// <summary>The pointer, in screen units: where it is, where it went down, and how far it moved since the last event.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

// An event goes to the nearest node, from the one that was hit upwards, that has a running handler of its kind.

/// <summary>The release goes to the node that took the press, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A click is a press and a release on the same node with no drag between them.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel is turned away from the player.</param>
    void OnWheel(float notches);
}

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

public interface IHoverHandler
{
    Cursor Cursor { get; }

    void OnHover(bool isOver);
}
