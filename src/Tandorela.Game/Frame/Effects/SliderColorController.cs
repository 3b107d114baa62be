namespace Tandorela.Game.Frame.Effects;

/// <summary>While enabled, pulses the tint of a turn timer's fill between two colours.</summary>
public sealed class SliderColorController : Component
{
    public required Graphic fillAreaImage { get; init; }

    public required Color startColor { get; init; }

    public required Color endColor { get; init; }

    public Color defaultColor { get; init; } = Color.White;

    /// <summary>The seconds from one colour to the other. Beyond a second, the colour rests at the end.</summary>
    public float colorChangeTime { get; init; } = 1;

    protected override void OnEnable() => fillAreaImage.Tint = startColor;

    protected override void OnUpdate()
    {
        var folded = colorChangeTime - MathF.Abs((float)(World.Clock.Time % (2 * colorChangeTime)) - colorChangeTime);
        fillAreaImage.Tint = Color.Lerp(startColor, endColor, MathF.Min(folded / MathF.Min(colorChangeTime, 1), 1));
    }

    protected override void OnDisable() => fillAreaImage.Tint = defaultColor;
}
