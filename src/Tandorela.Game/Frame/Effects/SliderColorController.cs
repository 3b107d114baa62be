using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>While enabled, pulses the tint of a turn timer's fill between two colours.</summary>
public sealed class SliderColorController : Component
{
    public required Graphic fillAreaImage { get; init; }

    public required Color startColor { get; init; }

    public required Color endColor { get; init; }

    public Color defaultColor { get; init; } = Color.White;

    /// <summary>
    /// The seconds of each half of the pulse, which moves the colour by a share of one a second: below a second it turns
    /// back before it reaches the end, beyond a second it rests at the end.
    /// </summary>
    public float colorChangeTime { get; init; } = 1;

    private double enabledAt;

    protected override void OnEnable()
    {
        enabledAt = World.Clock.Time;
        fillAreaImage.Tint = startColor;
    }

    protected override void OnUpdate()
    {
        var running = (float)((World.Clock.Time - enabledAt) % (2 * colorChangeTime));
        var folded = colorChangeTime - MathF.Abs(running - colorChangeTime);
        fillAreaImage.Tint = Color.Lerp(startColor, endColor, Math.Clamp(folded, 0, 1));
    }

    protected override void OnDisable() => fillAreaImage.Tint = defaultColor;
}
