/*
 * Writes the story-level tune in three sections of eight bars: the verse on lute, the verse on
 * marimba with more players round it, and a flute bridge. Groove runs under all of them. The loop
 * has 192 steps and lasts 192 * 30 / 102 = 56.5 s.
 */
using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>An unhurried, curious tune in A minor to think over during a story level.</summary>
internal static class PuzzleStroll
{
    private const string VerseChords = "Am F C G Am F G Am";

    private const string Verse = """
        A4 . C5 E5 A5 - E5 .  | F5 - E5 C5 A4 - . . | G4 . C5 E5 G5 - E5 .  | D5 - C5 B4 G4 - . .
        A4 . C5 E5 A5 - B5 C6 | A5 - G5 F5 C5 - . . | D5 . G5 .  B4 . D5 B4 | A4 - -  -  .  . . .
        """;

    /// <summary>
    /// Closes on Em, which leads back to the Am that the loop starts with.
    /// </summary>
    private const string BridgeChords = "F C Dm Am F C Dm Em";

    private const string Bridge = """
        . . C5 F5 A5 - G5 F5 | E5 - G5 - C5 - - - | .  . A4 D5 F5 - E5 D5 | C5 - E5 - A4 - -  -
        . . C5 F5 A5 - C6 A5 | G5 - E5 - C6 - - - | A5 - F5 -  D5 - F5 A5 | G5 - -  - E5 - B4 -
        """;

    /// <summary>
    /// A swing of 0.25 delays the odd steps by a quarter of 30 / 102 s, about 0.07 s.
    /// </summary>
    public static Song Song => new(Tempo: 102, BeatsPerBar: 4, Swing: 0.25,
        new Section(VerseChords, [Lute.Plays(Verse), LowMarimba.Plays(". . * . . . * ."), .. Groove]),
        new Section(VerseChords,
        [
            Marimba.Plays(Verse),
            Ukulele.Plays(". . * . . . * *"),
            Bells.Plays(". . . . . . . . | . . . . . 5 3 1"),
            Strings.Plays("* - - - - - - -"),
            .. Groove,
        ]),
        new Section(BridgeChords,
            [Flute.Plays(Bridge), Harp.Plays("1 5 8 5 10 - 8 -"), Strings.Plays("* - - - - - - -"), .. Groove]));

    /// <summary>
    /// Bass and block patterns are two bars long, the others one, so the groove as a whole repeats
    /// every 16 steps.
    /// </summary>
    private static Line[] Groove =>
    [
        Bass.Plays("1 - . . 5 - . 5 | 1 - . . 5 - 3 ."),
        Kick.Plays("x . . . o . . ."),
        Block.Plays(". . . . . . x . | . . . . . o x ."),
        Shaker.Plays("x . x o x . x o"),
    ];
}
