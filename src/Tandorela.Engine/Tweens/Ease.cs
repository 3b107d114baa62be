namespace Tandorela.Engine.Tweens;

/// <summary>How a motion speeds up and slows down. After the first two, each family comes as In, Out, InOut.</summary>
public enum Ease
{
    Linear,
    Step,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
    InQuint, OutQuint, InOutQuint,
    InQuart, OutQuart, InOutQuart,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The eased share for a share of the time. It is exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        if (ease < Ease.InQuad)
        {
            return ease == Ease.Linear ? t : 0;
        }

        var form = (ease - Ease.InQuad) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - (In(family, 2 - (2 * t)) / 2),
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin(((10 * t) - 10.75f) * MathF.Tau / 3),
    };

    /// <summary>A fall and three ever smaller hops, each a parabola.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, floor) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((x - middle) * (x - middle)) + floor;
    }
}
