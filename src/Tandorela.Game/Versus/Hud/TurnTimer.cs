/*
 * Shows the time left as a bar and a number, both driven by the Value setter, so the two agree.
 * Fill, Empty and GlideTo each cancel the tweens on Node before they touch the value, so an
 * earlier glide can't overwrite what they set. The colour pulse runs apart from this and is
 * switched by Pulses alone.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The time left in a turn, as a bar and in whole seconds.</summary>
public sealed class TurnTimer : IHasNode
{
    private const float PulseTime = 0.5f;

    private readonly Slider slider;
    private readonly Label seconds;
    private readonly SliderColorController pulse;
    /// <summary>
    /// No whole second shown is -1, so the first value is written even if it is 0.
    /// </summary>
    private int shownSeconds = -1;

    public TurnTimer(Palette palette)
    {
        slider = Kit.Bar("turn-time", 820, 50, palette).At(70, 0);
        seconds = Kit.Value(Theme.Caption with { Wraps = false }, 90, 56).At(-384, 1);
        pulse = new SliderColorController
        {
            fillAreaImage = slider.Fill.Get<Image>(),
            startColor = Color.White,
            endColor = Color.Hex(0xffff30),
            colorChangeTime = PulseTime,
            Enabled = false,
        };
        Node = new Node("timer").Holding(slider, Kit.Picture("icons/stopwatch", 62).At(-452, -2), seconds).With(pulse);
    }

    public Node Node { get; }

    public bool Pulses
    {
        get => pulse.Enabled;
        set => pulse.Enabled = value;
    }

    public float Value
    {
        get => slider.Value;
        set
        {
            slider.SetQuietly(value);
            // Rounds up, so 9.2 seconds left read as 10, and 0 appears only once the time is used
            // up.
            ShowSeconds((int)MathF.Ceiling(slider.Value));
        }
    }

    public void Fill(float moveTime)
    {
        Node.CancelTweens();
        // The maximum is set before the value, so the bar starts full whatever the length of the
        // last turn.
        slider.Max = moveTime;
        Value = moveTime;
    }

    public void Empty()
    {
        Node.CancelTweens();
        Value = 0;
    }

    public void GlideTo(float time, float duration)
    {
        Node.CancelTweens();
        Node.TweenValue(Value, time, duration, value => Value = value);
    }

    private void ShowSeconds(int whole)
    {
        // A glide sets the value many times a second. This lets the text change, and the bump
        // play, once per whole second.
        if (whole == shownSeconds)
        {
            return;
        }

        seconds.Text = $"{shownSeconds = whole}";
        if (whole <= GameData.Shared.CountDownSoundPlayTime)
        {
            seconds.Bump(1.5f);
        }
    }
}
