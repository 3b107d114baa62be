/*
 * Composes the music that closes a match or a level from note phrases, drums and Foley noises.
 * Clips pairs each piece with a level and a room share, and takes the longer pieces from the
 * properties below it. Phrases with the same step length line up word by word, while accents
 * outside them are placed with After, as a word's index times that length.
 */
using Tandorela.SoundMaker.Synthesis;
using static Tandorela.SoundMaker.Clip;
using static Tandorela.SoundMaker.Composition.Notation;
using static Tandorela.SoundMaker.Effects.Foley;
using static Tandorela.SoundMaker.Synthesis.Instruments;
using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Effects;

/// <summary>Short pieces of music for the end of a match or a level.</summary>
internal static class Jingles
{
    private const double Hall = 0.4;

    /// <summary>The narrator speaks over the start of the victory and defeat jingles, so they open softly.</summary>
    private const double NarratorSeconds = 0.77;

    /// <summary>
    /// With a fade of 0.4 the fifth of the level-fireworks starts before 4.5 / 5 * 2.2 = 1.98 s and
    /// has lost less than 0.4 * 0.9 = 36 % to the fade.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
    [
        Effect("victory", Loud, () => Victory, Hall),
        Effect("defeat", Loud - 2, () => Defeat, Hall),
        Effect("game-over", Loud - 2, room: Hall, render: () =>
            Play(Bell, "G5+D6 . D5+G5 . G4+D5+G5", 0.11) * 0.5 + Play(Timpani, "G2 . D3 . G2", 0.11)),
        Effect("end-win", Loud, room: Hall, render: () =>
            Boom(0.7) + Play(Chime, "C5 E5 G5 C6 E6 G6 C7", 0.055) * 0.5 + Sparkle(14, 1).After(0.35) * 0.5),
        Effect("end-lose", Loud - 2, room: Hall, render: () =>
            Boom(0.9).LowPass(900) + Play(Marimba, "A5 E5 C5 A4 E4 C4 A3", 0.085) * 0.5),
        Effect("level-passed", Loud, () => LevelPassed, Hall),
        Effect("level-failed", Loud - 2, room: Hall, render: () =>
            Play(Flute, "E5 - D5 - C5 - B4 - A4 - - - - -", 0.13) * 0.5
            + Play(Pluck, "A3+C4+E4 - - - F3+A3+D4 - - - A2+E3+C4 - - - -", 0.13) * 0.6),
        Effect("level-star", Loud, room: 0.3, render: () =>
            Thump(131, 0.15) * 0.6 + Play(Bell, "G5 C6+G6", 0.04) * 0.6 + Sparkle(5, 0.25).After(0.06) * 0.3),
        Effect("level-fireworks", Normal, () => Scatter(5, 2.2, _ => BoardEffects.Firework, fade: 0.4), Hall),
    ];

    /// <summary>
    /// A fade of -1 turns Scatter's loss into a gain, so the brush roll grows towards twice its
    /// level as it runs up to the fanfare. The cymbal waits 11 steps of 0.11 s to meet the horn's
    /// C6; a word added before that note means changing the 11 as well.
    /// </summary>
    private static Signal Victory =>
        Play(Pluck, "C4 E4 G4 C5 E5 G5 C6 E6", 0.07) * 0.3
        + Scatter(14, 0.8, _ => Drums.Brush, fade: -1) * 0.18
        + (Play(Horn, "E5 - G5 E5 . C5 D5 E5 G5 - - C6 - - - - - -", 0.11) * 0.7
            + Play(Horn, "C4+G4 - - - . F4+A4 - - G4+B4 - - C4+G4+E5 - - - - - -", 0.11) * 0.35
            + Play(Timpani, "C3 . . . . F2 . . G2 . G2 C3", 0.11) * 0.6
            + (Drums.Cymbal * 0.6 + Sparkle(10, 0.9) * 0.35).After(11 * 0.11)).After(NarratorSeconds);

    /// <summary>
    /// Only the marimba waits for the narrator. Its last note, at 0.77 + 5 * 0.2 = 1.77 s, meets
    /// the pad's final chord at 8 * 0.22 = 1.76 s, so the two step lengths depend on each other.
    /// </summary>
    private static Signal Defeat =>
        Play(Pad, "A3+C4+E4 - - - - F3+A3+D4 - - A3+C4+E4 - - -", 0.22).Fade(NarratorSeconds, 0.1) * 0.22
        + Play(Bass, ". . . . . D3 - - A2 - - -", 0.22) * 0.3
        + (Play(Marimba, "E5 C5 F5 D5 B4 A4", 0.2) * 0.7).After(NarratorSeconds);

    private static Signal LevelPassed =>
        Play(SteelDrum, "G4 C5 E5 G5 . E5 F5 A5 . G5 B5 E5+G5+C6", 0.12) * 0.5
        + Play(Pluck, "C4+E4+G4 - - - - - C4+F4+A4 - - D4+G4+B4 - E4+G4+C5 - - -", 0.12) * 0.4
        + Play(Bass, "C3 - - - - - F2 - - G2 - C3 - - -", 0.12) * 0.4
        + (Drums.Cymbal * 0.5 + Sparkle(9, 0.8) * 0.3).After(11 * 0.12);

    /// <summary>
    /// Ignores the second number, which is there to fit the shape of an instrument that Play takes,
    /// so it cannot alter a stroke.
    /// </summary>
    private static Signal Timpani(double pitch, double _) =>
        Struck(pitch, (1, 1, 1), (1.5, 0.4, 0.7), (2, 0.3, 0.5), (2.44, 0.12, 0.3)) + Snap(500, 0.06) * 0.3;
}
