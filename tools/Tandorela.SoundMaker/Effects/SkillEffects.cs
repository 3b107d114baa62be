/*
 * Gives each of five elements a voice, a function from seconds to sound, and turns it into two
 * clips through Element: a short skill, and a dragon that beats its wings, roars and then
 * breathes. The voices scale their curves, note steps and grain counts by the seconds they get, so
 * one recipe serves both lengths. Skills without an element are written out in Clips.
 */
using Tandorela.SoundMaker.Synthesis;
using static Tandorela.SoundMaker.Clip;
using static Tandorela.SoundMaker.Composition.Notation;
using static Tandorela.SoundMaker.Effects.Foley;
using static Tandorela.SoundMaker.Synthesis.Curve;
using static Tandorela.SoundMaker.Synthesis.Instruments;
using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Effects;

/// <summary>The skills' sounds. Each element has a voice, heard short for a skill and in full under its dragon.</summary>
internal static class SkillEffects
{
    private const double SkillSeconds = 0.8;
    private const double BreathSeconds = 1.6;
    /// <summary>
    /// The roar runs from 0.15 to 1.10 s, so the breath comes in under its last 0.4 s.
    /// </summary>
    private const double BreathStart = 0.7;

    /// <summary>
    /// The hammer's blow lands at 0.14 s, just before its 0.16 s swing ends. The bell of
    /// skill-special waits until 0.42 s, after the last chime note has started at 7 * 0.05 = 0.35
    /// s.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
    [
        .. Element("fire", Fire, roarPitch: "A2"),
        .. Element("air", Air, roarPitch: "A3"),
        .. Element("ice", Ice, roarPitch: "E3"),
        .. Element("leaf", Leaf, roarPitch: "C3"),
        .. Element("sun", Sun, roarPitch: "G3"),
        Effect("skill-special", Loud - 1, () =>
            Whoosh(Glide(500, 4000, 0.45), 0.5, 0.75) * 0.7
            + Play(Chime, "C5 D5 E5 G5 A5 C6 D6 E6", 0.05) * 0.35
            + (Play(Bell, "C6+G6") * 0.5 + Thump(98) * 0.6).After(0.42)),
        Effect("skill-hammer", Loud - 1, () =>
            Whoosh(Glide(400, 1600, 0.15), 0.16, 0.8) * 0.4
            + (Thump(82, 0.35) + Drums.WoodBlock(Hertz("G4")) + Crackle(1800, 7, 0.2) * 0.5).After(0.14)),
        Effect("skill-hint", Normal, () => Play(Bubble, "G5") * 0.6 + Play(Bell, "E6 . A6", 0.06) * 0.6, room: 0.3),
        Effect("skill-shuffle", Normal, () =>
            Whoosh(Arch(500, 2800, 0.9), 0.9).Flutter(16, 0.8) + Play(Marimba, "C5 G5 D5 A5 E5 C6 G5 D6 A5 E6 C6", 0.07) * 0.35),
    ];

    private static Clip[] Element(string name, Func<double, Signal> voice, string roarPitch) =>
    [
        Effect($"skill-{name}", Loud - 1, () => voice(SkillSeconds), room: 0.25),
        Effect($"dragon-{name}", Loud, room: 0.35, render: () =>
            WingBeats(3) * 0.6 + Roar(Hertz(roarPitch), 0.95).After(0.15) + voice(BreathSeconds).After(BreathStart)),
    ];

    /// <summary>
    /// The cast rounds the number of crackles down: 17 for 0.8 s and 35 for 1.6 s. Scatter seeds by
    /// that number, so the long fire has a pattern of its own and is not the short one stretched.
    /// </summary>
    private static Signal Fire(double seconds) =>
        Whoosh(Arch(250, 1100, seconds), seconds, 0.2).Flutter(19, 0.35).Drive(1.8) * 0.8
        + Crackle(2800, (int)(seconds * 22), seconds) * 0.45
        + Boom(seconds) * 0.45;

    private static Signal Air(double seconds) =>
        Whoosh(Arch(450, 2000, seconds).Vibrato(5, 0.25), seconds, 0.35)
        + Sine(Arch(Hertz("D5"), Hertz("D6"), seconds).Vibrato(7, 0.02), seconds).Swell(0.5) * 0.12;

    /// <summary>
    /// Four notes an eighth of the length apart start within the first half: at 0, 0.1, 0.2 and 0.3
    /// s when the voice lasts 0.8 s.
    /// </summary>
    private static Signal Ice(double seconds) =>
        Whoosh(Glide(5000, 2200, seconds), seconds, 0.15) * 0.4
        + Clatter(2900, (int)(seconds * 18), seconds) * 0.5
        + Play(Bell, "E6 B5 A5 E5", seconds / 8) * 0.3;

    private static Signal Leaf(double seconds) =>
        Whoosh(Arch(1800, 4000, seconds), seconds, 0.3).Flutter(23, 0.8) * 0.55
        + Play(Marimba, "C4 G4 E4 A4 G4 D5 C5 G5", seconds / 10) * 0.4;

    /// <summary>
    /// The horn's one word has the whole length as its step, so the chord spans the voice while the
    /// bell's notes start in its first half.
    /// </summary>
    private static Signal Sun(double seconds) =>
        Play(Horn, "C4+G4+C5+E5", seconds).Swell(0.3) * 0.3
        + Play(Bell, "C5 G5 C6 E6 G6", seconds / 10) * 0.3
        + Sparkle((int)(seconds * 10), seconds) * 0.25;
}
