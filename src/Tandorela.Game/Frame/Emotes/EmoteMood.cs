/*
 * Describes each mood as a beat, a few amplitudes and a recipe for particles. EmoteShow turns the
 * beat into a sine: the tilt follows it from -1 to 1, while hop and swell follow it from 0 to 1,
 * so an amplitude left out means no such motion. Sparks is a function, so each call makes an
 * emitter of its own. The recipes build on Burst and change only what differs.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;

namespace Tandorela.Game.Frame.Emotes;

/// <summary>How a family of emotes moves, to and fro once every two beats, and what flies off it.</summary>
public sealed record EmoteMood(float Beat, Func<Emitter> Sparks)
{
    public static EmoteMood Cheerful { get; } = new(0.22f, () => Burst("effects/star", 0xffe45c, 0xffffff)) { Hop = 0.08f };

    public static EmoteMood Festive { get; } = new(0.2f, Confetti) { Hop = 0.07f, Tilt = 3 };

    public static EmoteMood Laughing { get; } = new(0.11f, () => Fountain("effects/drop")) { Hop = 0.035f, Tilt = 5 };

    /// <summary>
    /// The negative shares make the face sink and shrink: at the peak of the swing it is 0.03 of
    /// its size lower and scaled to 0.96.
    /// </summary>
    public static EmoteMood Tearful { get; } = new(0.4f, () => Fountain("effects/drop")) { Hop = -0.03f, Swell = -0.04f };

    public static EmoteMood Loving { get; } = new(0.28f, () => Rising("effects/heart")) { Swell = 0.12f };

    public static EmoteMood Fuming { get; } = new(0.06f, () => Rising("effects/puff")) { Tilt = 4 };

    public static EmoteMood Fiery { get; } = new(0.08f, () => Rising("effects/shard-fire")) { Tilt = 2, Swell = 0.05f };

    public static EmoteMood Queasy { get; } = new(0.35f, () => Rising("effects/puff", 0xb9ee5a, 0x8fcf4a)) { Tilt = 8 };

    public static EmoteMood Dizzy { get; } = new(0.25f, () => Burst("effects/shard-sun")) { Tilt = 14 };

    public static EmoteMood Serene { get; } =
        new(0.6f, () => Burst("effects/spark", 0xffffff, 0xfff4b0)) { Hop = 0.05f, Tilt = 3 };

    /// <summary>How high it rises, as a share of its size.</summary>
    public float Hop { get; private init; }

    /// <summary>The degrees that it leans to either side.</summary>
    public float Tilt { get; private init; }

    /// <summary>How much it grows, as a share of its size.</summary>
    public float Swell { get; private init; }

    /// <summary>
    /// The other recipes start from these values, so a change here reaches whichever of them does
    /// not override it. Without colours the particles are tinted white.
    /// </summary>
    private static Emitter Burst(Sprite sprite, params int[] colors) => new(sprite)
    {
        Burst = 6,
        Rate = 9,
        Life = (0.7f, 1),
        Speed = (330, 450),
        Drag = 2,
        Size = (36, 56),
        Growth = (1, 0.7f),
        Colors = colors is [] ? [Color.White] : Array.ConvertAll(colors, Color.Hex),
    };

    /// <summary>
    /// Keeps the fountain's arc and gravity, with a higher rate and a spin either way.
    /// </summary>
    private static Emitter Confetti() =>
        Fountain("effects/confetti", 0xff6b8a, 0x5ad1ff, 0xffe45c, 0x9df05a) with { Rate = 26, Spin = (-400, 400) };

    private static Emitter Rising(Sprite sprite, params int[] colors) =>
        Burst(sprite, colors) with { Angle = (20, 160), Gravity = -120, Size = (44, 66) };

    /// <summary>
    /// Gravity here has the opposite sign to that of Rising, so these drops fall back.
    /// </summary>
    private static Emitter Fountain(Sprite sprite, params int[] colors) =>
        Burst(sprite, colors) with { Angle = (25, 155), Speed = (380, 520), Drag = 1, Gravity = 900, Size = (28, 42) };
}
