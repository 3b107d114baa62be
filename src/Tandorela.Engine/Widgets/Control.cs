/*
 * Boils pointer events and the Interactable flag down to one ControlState. Each handler sets the
 * hover or press flag and then calls UpdateState, which raises StateChanged only when the result
 * differs. Overrides of the press handlers and of OnDisable need to call the base to keep this
 * going.
 */
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Widgets;

public enum ControlState
{
    Idle,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Something to operate with the pointer. It has no look of its own: a theme listens to <see cref="StateChanged"/>.
/// </summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool isHovered;
    private bool isPressed;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    /// <summary>Whether it answers the pointer now, given the nodes above it.</summary>
    public bool Answers => IsRunning && Interactable && Node.IsInteractable;

    public virtual Cursor Cursor => Answers ? Cursor.Hand : Cursor.Arrow;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isPressed = Answers;
        UpdateState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        UpdateState();
    }

    public void OnHover(bool isOver)
    {
        isHovered = isOver && Answers;
        // Leaving ends the press, and coming back with the button held does not restore it.
        isPressed &= isOver;
        UpdateState();
    }

    protected override void OnAttach() => Node.TakesHits = true;

    protected override void OnDisable() => OnHover(false);

    private void UpdateState()
    {
        // Disabled outranks the flags without clearing them, so a control made interactable again
        // under a resting pointer goes straight back to Hovered.
        var state = !Interactable ? ControlState.Disabled
            : isPressed ? ControlState.Pressed
            : isHovered ? ControlState.Hovered
            : ControlState.Idle;
        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
