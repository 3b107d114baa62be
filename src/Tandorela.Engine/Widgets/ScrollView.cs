using System.Numerics;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Widgets;

/// <summary>
/// Moves a content node behind its own rectangle, by drag, fling and wheel. Content that fits stays at the top or left.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelStep = 180;

    private const float Friction = 3.5f;
    private const float Spring = 14;
    private const float RestSpeed = 8;

    /// <summary>How much of a drag past either end the content follows.</summary>
    private const float Give = 0.3f;

    private float offset;
    private float offsetLastFrame;
    private float reportedOffset;
    private float velocity;
    private float wheelLeft;
    private bool isDragged;

    public required Node Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>Off when another handler decides which drags are this view's, and calls the drag methods itself.</summary>
    public bool TakesDrags { get; set; } = true;

    /// <summary>Raised with <see cref="Position"/> in each frame in which the content moved.</summary>
    public Signal<float> Scrolled { get; } = new();

    /// <summary>From 0 at the bottom to 1 at the top, or from 0 at the left to 1 at the right.</summary>
    public float Position
    {
        get
        {
            var share = Range > 0 ? Math.Clamp(offset / Range, 0, 1) : 0;
            return Horizontal ? share : 1 - share;
        }

        set
        {
            Content.Layout?.RebuildIfStale();
            Offset = Range * (Horizontal ? value : 1 - value);
        }
    }

    /// <summary>How far the content is scrolled from its top or left edge.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            Content.Layout?.RebuildIfStale();
            (offset, velocity, wheelLeft) = (Math.Clamp(value, 0, Range), 0, 0);
            PlaceContent();
        }
    }

    public bool IsMoving => isDragged || velocity != 0 || wheelLeft != 0 || Excess != 0;

    private float Range => MathF.Max(0, Horizontal ? Content.Size.X - Node.Size.X : Content.Size.Y - Node.Size.Y);

    private float Excess => offset - Math.Clamp(offset, 0, Range);

    public void BeginDrag() => (isDragged, velocity, wheelLeft, offsetLastFrame) = (true, 0, 0, offset);

    public void Drag(PointerEvent pointer)
    {
        if (isDragged && IsRunning)
        {
            var moved = Node.FromScreen(pointer.Position) - Node.FromScreen(pointer.Position - pointer.Delta);
            offset += (Horizontal ? -moved.X : moved.Y) * (Excess == 0 ? 1 : Give);
        }
    }

    public void EndDrag() => isDragged = false;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (TakesDrags)
        {
            BeginDrag();
        }
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (TakesDrags)
        {
            Drag(pointer);
        }
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => EndDrag();

    void IWheelHandler.OnWheel(float notches) =>
        wheelLeft = Math.Clamp(offset + wheelLeft - (notches * WheelStep), 0, Range) - offset;

    protected override void OnAttach()
    {
        Node.Blocking().With(new Mask()).Holding(Content);
        PlaceContent();
    }

    protected override void OnDisable() => (isDragged, velocity, wheelLeft) = (false, 0, 0);

    protected override void OnLateUpdate()
    {
        Content.Layout?.RebuildIfStale();
        var seconds = World.Clock.RealDeltaTime;
        if (!isDragged)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            velocity = float.Lerp(velocity, (offset - offsetLastFrame) / seconds, 0.5f);
        }

        offsetLastFrame = offset;
        PlaceContent();
        if (offset != reportedOffset)
        {
            reportedOffset = offset;
            Scrolled.Raise(Position);
        }
    }

    /// <summary>The part of a distance to cover this frame: most of it quickly, and all of the last unit.</summary>
    private static float Closing(float distance, float seconds) =>
        MathF.Abs(distance) < 1 ? distance : distance * (1 - MathF.Exp(-Spring * seconds));

    private void Coast(float seconds)
    {
        var wheeled = Closing(wheelLeft, seconds);
        wheelLeft -= wheeled;
        offset += wheeled + (velocity * seconds);
        velocity *= MathF.Exp(-(Excess == 0 ? Friction : 2 * Spring) * seconds);
        velocity = MathF.Abs(velocity) < RestSpeed ? 0 : velocity;
        offset = MathF.Abs(Excess) < 1 ? Math.Clamp(offset, 0, Range) : offset - Closing(Excess, seconds);
    }

    private void PlaceContent() => Content.Position = Horizontal
        ? new Vector2(Node.Rect.Min.X - Content.Rect.Min.X - offset, Node.Rect.Centre.Y - Content.Rect.Centre.Y)
        : new Vector2(Node.Rect.Centre.X - Content.Rect.Centre.X, Node.Rect.Max.Y - Content.Rect.Max.Y + offset);
}
