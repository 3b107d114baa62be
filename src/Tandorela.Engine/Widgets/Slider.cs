using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Widgets;

/// <summary>
/// A value between two bounds, shown by the width of a fill. With <see cref="Draggable"/> off it is a progress bar.
/// </summary>
public sealed class Slider() : ValueControl<float>(0), IDragHandler
{
    /// <summary>Grows from its pivot, which belongs at its left edge.</summary>
    public required Node Fill { get; init; }

    /// <summary>The fill's width at the upper bound.</summary>
    public required float Length { get; init; }

    /// <summary>Rides on the fill's end. It must share the fill's parent.</summary>
    public Node? Handle { get; init; }

    public bool Draggable { get; init; }

    public float Min
    {
        get;
        set
        {
            field = value;
            SetQuietly(Value);
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            SetQuietly(Value);
        }
    } = 1;

    /// <summary>The value as a share of the range. A range with no width counts as full.</summary>
    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 1;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (Draggable && Answers)
        {
            Value = float.Lerp(Min, Max, Fill.FromScreen(pointer.Position).X / Length);
        }
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnAttach()
    {
        Node.TakesHits = Draggable;
        Show(Value);
    }

    protected override float Constrain(float wanted) => Math.Clamp(wanted, Min, MathF.Max(Min, Max));

    protected override void Show(float shown)
    {
        Fill.Size = Fill.Size with { X = Length * Share };
        Handle?.X = Fill.X + Fill.Size.X;
    }
}
