/*
 * Defines the shared players, each an instrument or a drum with its place in the mix. The songs
 * call Plays on them to get their lines, so a change here is heard in every tune that uses the
 * player. They are created once, when the class is first used, and the drums hold one ready sound
 * that ignores pitch and length.
 */
using Tandorela.SoundMaker.Composition;
using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Music;

/// <summary>The band that all the tunes share, which makes them sound like one game.</summary>
internal static class Players
{
    public static Player Marimba { get; } = new(Instruments.Marimba, Level: 0, Pan: -0.1);

    public static Player Flute { get; } = new(Instruments.Flute, Level: -0.5, Pan: 0.1, Room: 0.5);

    public static Player SteelDrum { get; } = new(Instruments.SteelDrum, Level: 0, Pan: -0.1);

    public static Player MusicBox { get; } = new(Instruments.MusicBox, Level: 0, Pan: 0.1, Room: 0.55);

    public static Player Horn { get; } = new(Instruments.Horn, Level: -0.5, Room: 0.45);

    public static Player Lute { get; } = new(Instruments.Pluck, Level: 0, Pan: 0.1, Room: 0.45);

    /// <summary>
    /// Starting its chords from E5 instead of the default G3 lifts them by 21 semitones.
    /// </summary>
    public static Player Bells { get; } = new(Instruments.Bell, Level: -9, Pan: 0.5, Room: 0.7, Lowest: "E5");

    /// <summary>
    /// Lute, Ukulele and Harp share one instrument and differ only in loudness, place, room and
    /// lowest note. At -7 dB this one has about 45 % of the tune's amplitude.
    /// </summary>
    public static Player Ukulele { get; } = new(Instruments.Pluck, Level: -7, Pan: 0.45);

    public static Player Harp { get; } = new(Instruments.Pluck, Level: -6, Pan: -0.5, Room: 0.5, Lowest: "E3");

    public static Player LowMarimba { get; } = new(Instruments.Marimba, Level: -7, Pan: -0.45, Lowest: "E3");

    public static Player Strings { get; } = new(Instruments.Pad, Level: -10, Pan: -0.15, Room: 0.7);

    /// <summary>
    /// The one player without any reverb.
    /// </summary>
    public static Player Bass { get; } = new(Instruments.Bass, Level: -4, Room: 0, Lowest: "E2");

    public static Player Kick { get; } = Player.Drummer(Drums.Kick, level: -10);

    public static Player Brush { get; } = Player.Drummer(Drums.Brush, level: -13, pan: 0.15);

    public static Player Shaker { get; } = Player.Drummer(Drums.Shaker, level: -18, pan: -0.55);

    /// <summary>
    /// The pitch is fixed here because a drum line has only strokes and no notes.
    /// </summary>
    public static Player Block { get; } = Player.Drummer(Drums.WoodBlock(Notation.Hertz("A5")), level: -16, pan: 0.55);

    public static Player Conga { get; } = Player.Drummer(Drums.Tom(Notation.Hertz("G3")), level: -12, pan: 0.3);

    public static Player WarDrum { get; } = Player.Drummer(Drums.Tom(Notation.Hertz("A2")), level: -9, pan: -0.2);
}
