/*
 * Builds the clips for moving and matching pieces by adding scaled layers of Foley noise and short
 * instrument phrases. Most recipes go through Effect as lambdas, while Clock is wrapped in a Clip
 * directly because it brings its own room and loop length. Firework is public since Jingles strews
 * it too.
 */
using Tandorela.SoundMaker.Synthesis;
using static Tandorela.SoundMaker.Clip;
using static Tandorela.SoundMaker.Composition.Notation;
using static Tandorela.SoundMaker.Effects.Foley;
using static Tandorela.SoundMaker.Synthesis.Curve;
using static Tandorela.SoundMaker.Synthesis.Instruments;
using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Effects;

/// <summary>The sounds of moving and matching pieces, and of a match's clock.</summary>
internal static class BoardEffects
{
    private const double TickSeconds = 0.25;
    /// <summary>
    /// The landing starts 0.05 s before the 0.3 s whoosh ends, so the two overlap.
    /// </summary>
    private const double FlightSeconds = 0.25;

    /// <summary>
    /// Delays have to agree with note steps: in five-or-more, four rests of 0.05 s put the bell
    /// chord at 0.2 s, together with the last bubble note and the start of the sparkle.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
    [
        Effect("move", Quiet + 1, () =>
            Whoosh(Glide(600, 2200, 0.14), 0.14, 0.4) + Sine(Glide(392, 587, 0.1), 0.12).Swell(0.3) * 0.3),
        Effect("pop", Normal + 1, () =>
            Play(Bubble, "C5 G5", 0.04) + Play(Marimba, ". C6", 0.04) * 0.25 + Snap(2200, 0.02) * 0.3 + Thump(131, 0.1) * 0.3),
        Effect("five-or-more", Loud, () =>
            Play(Bubble, "C5 E5 G5 A5 C6", 0.05) + Play(Bell, ". . . . C6+E6", 0.05) * 0.4 + Sparkle(6, 0.35).After(0.2) * 0.3),
        Effect("tl-match", Loud - 1, () =>
            Play(Bubble, "G4 . D5", 0.04) + Play(Marimba, "G5 . D5 G5+B5 . D6", 0.04) * 0.5
            + Whoosh(Glide(700, 3500, 0.25), 0.3) * 0.4),
        Effect("special-element-pop", Loud, () =>
            Boom(0.6) + Sine(Glide(1568, 262, 0.18), 0.35).Decay() * 0.4 + Sparkle(7, 0.35).After(0.05) * 0.4),
        Effect("double-element", Normal, () => Play(Chime, "G5+C6 C6+G6", 0.08) + Play(Bubble, "C5 C6", 0.08) * 0.8),
        DoubleSpawn(1, "C5+G5"),
        DoubleSpawn(2, "D5+A5"),
        DoubleSpawn(3, "E5+B5"),
        DoubleSpawn(4, "G5+C6+E6"),
        Effect("boost", Normal, () =>
            Thump(110, 0.15) * 0.5 + Whoosh(Glide(500, 3800, 0.6), 0.7, 0.15)
            + Sine(Glide(523, 2093, 0.6), 0.6).Swell(0.3) * 0.15),
        Effect("firework", Normal, () => Firework),
        Effect("against-time-gift", Loud - 1, () => Play(Bell, "G5 C6 E6 G6", 0.07) + Sparkle(6, 0.4).After(0.25) * 0.5),
        Effect("voice-chat-counter", Normal, () => Play(Marimba, "A5 . E5 . A5 . E5", 0.09)),
        new Clip("effects/countdown", Normal - 2, () => [Clock]),
    ];

    /// <summary>
    /// Crackle and Sparkle seed their randomness with the count, so another 22 or 5 reshuffles the
    /// pattern as well as its density.
    /// </summary>
    public static Signal Firework => Boom(0.6) + Crackle(3800, 22, 0.6).After(0.12) * 0.5 + Sparkle(5, 0.4).After(0.1) * 0.2;

    /// <summary>
    /// Eight words of 0.25 s make the 2 s given to Looped, and the marimba marks 0 s and 1 s. If
    /// the pattern grows or shrinks, the 8 must follow, or the ticks lose their even spacing at the
    /// seam.
    /// </summary>
    private static Signal Clock =>
        (Play(Plank, "E6 A5 E6 A5 E6 A5 E6 A5", TickSeconds) + Play(Marimba, "A3 . . . A3", TickSeconds) * 0.4)
        .InRoom(seconds: 0.5, share: 0.15)
        .Looped(8 * TickSeconds);

    /// <summary>The four doubles fly in one after another, each a step higher.</summary>
    private static Clip DoubleSpawn(int number, string chord) => Effect($"double-element-spawn-{number}", Loud - 1, () =>
        Whoosh(Glide(3000, 600, 0.28), 0.3, 0.7) * 0.6 + (Thump(87) * 0.8 + Play(Bell, chord) * 0.5).After(FlightSeconds));
}
