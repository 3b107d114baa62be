using Tandorela.Engine;
using Tandorela.Engine.Input;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Frame.Scrolling;

/// <summary>
/// Makes its node's horizontal scroll view settle on one item at a time. The first item's place is the view's left end and the
/// last item's its right end, so content that is padded by half a view less half an item shows each in the middle.
/// </summary>
public sealed class QuorvexDynamicScroll : Component, IDragHandler, IWheelHandler
{
    /// <summary>How quickly a glide tightens, per second.</summary>
    private const float GlideRate = 0.25f;
    private const float GlideFrame = 1f / 60;
    private const float Arrived = 0.0005f;

    private Node[] Items = [];
    private Routine? glide;
    private bool isDragged;

    public int FirstItemIndex { get; set; }

    /// <summary>How near a released list must be to an item's place to be caught by it, as a share of the whole way.</summary>
    public float SnapOffset { get; init; } = 1;

    public IReadOnlyList<ScrollSnapEffect> effects { get; init; } = [];

    /// <summary>The item that the list rests on, or is gliding to.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>Raised when the list sets out for another item.</summary>
    public Signal<int> Selected { get; } = new();

    private ScrollView ScrollRect => Node.Get<ScrollView>();

    /// <summary>The share of the whole way that lies between two items.</summary>
    private float Distance => 1f / Math.Max(Items.Length - 1, 1);

    /// <summary>Takes stock of the content's children. It does so by itself whenever it is enabled.</summary>
    public void Setup()
    {
        Items = [.. ScrollRect.Content.Children];
        ScrollToMove(FirstItemIndex);
    }

    public void ScrollToMove(int index)
    {
        Select(index);
        ScrollRect.Position = CurrentIndex * Distance;
        EffectUpdate();
    }

    public void GlideTo(int index)
    {
        Select(index);
        glide = Run(SmoothScroll(CurrentIndex * Distance));
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        isDragged = true;
        glide?.Stop();
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => EffectUpdate();

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        isDragged = false;
        OnValueChanged(ScrollRect.Position);
    }

    /// <summary>A touchpad sends a stream of small turns, so a turn counts only once the list is near its last item.</summary>
    void IWheelHandler.OnWheel(float notches)
    {
        if (MathF.Abs((ScrollRect.Position / Distance) - CurrentIndex) < 0.5f)
        {
            GlideTo(CurrentIndex - MathF.Sign(notches));
        }
    }

    protected override void OnCreate() => ScrollRect.Scrolled.Bind(OnValueChanged);

    protected override void OnEnable() => Setup();

    protected override void OnDisable() => isDragged = false;

    private void Select(int index)
    {
        glide?.Stop();
        var previous = CurrentIndex;
        CurrentIndex = Math.Clamp(index, 0, Math.Max(Items.Length - 1, 0));
        if (CurrentIndex != previous)
        {
            Selected.Raise(CurrentIndex);
        }
    }

    private void OnValueChanged(float scrollPos)
    {
        EffectUpdate();
        var nearest = (int)MathF.Round(scrollPos / Distance);
        var away = MathF.Abs((nearest * Distance) - scrollPos);
        if (!isDragged && glide is not { IsDone: false } && away < SnapOffset && (away > Arrived || nearest != CurrentIndex))
        {
            GlideTo(nearest);
        }
    }

    private IEnumerator<Wait> SmoothScroll(float ratio)
    {
        var (value, pull) = (ScrollRect.Position, 0f);
        while (MathF.Abs(ratio - value) > Arrived)
        {
            var seconds = World.Clock.RealDeltaTime;
            pull = MathF.Min(pull + (GlideRate * seconds), 1);
            ScrollRect.Position = value = float.Lerp(ratio, value, MathF.Pow(1 - pull, seconds / GlideFrame));
            yield return Wait.NextFrame;
        }

        ScrollRect.Position = ratio;
    }

    private void EffectUpdate()
    {
        var middle = ScrollRect.Position / Distance;
        for (var i = 0; i < Items.Length; i++)
        {
            foreach (var effect in effects)
            {
                effect.Apply(Items[i], Math.Clamp((i - middle) / effect.DistanceFactor, -1, 1));
            }
        }
    }
}
