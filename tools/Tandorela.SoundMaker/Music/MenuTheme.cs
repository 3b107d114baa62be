/*
 * Writes the menu music as four sections of eight bars, eight words to a bar. The verse comes on
 * marimba, again with bells above it, and after the bridge on flute, while the accompaniment
 * thickens. At 256 steps the loop lasts 256 * 30 / 114 = 67.4 s; the number is even, so swing adds
 * nothing to it.
 */
using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>The game's theme: a bouncing marimba tune, answered by a soaring flute.</summary>
internal static class MenuTheme
{
    private const string VerseChords = "C Am F G C Am G C";

    private const string Verse = """
        E5 - G5 E5 . C5 D5 E5 | A5 - G5 E5 . C5 -  . | F5 - A5 F5 .  C5 D5 E5 | D5 - - G4 . B4 C5 D5
        E5 - G5 E5 . C5 D5 E5 | A5 - C6 A5 . E5 A5 - | G5 - F5 E5 D5 -  B4 D5 | C5 - - -  . .  .  .
        """;

    /// <summary>
    /// Lies over Verse bar by bar. It mostly waits out the first half of a bar, but plays through
    /// the last two, where the tune comes to rest.
    /// </summary>
    private const string Descant = """
        . . . . G5 - - - | . . . . C6 - B5 A5 | . . . . A5 - - - | B5 - - - D6 - -  -
        . . . . C6 - - - | . . . . E6 - C6 -  | D6 - - - B5 - - - | C6 - G5 - E6 - C6 -
        """;

    private const string BridgeChords = "F G Em Am Dm Em F G";

    private const string Bridge = """
        A5 - - -  G5 - F5 - | G5 - - D5 -  - G5 A5 | B5 - - -  G5 - E5 -  | A5 - -  E5 -  - C5 E5
        F5 - - E5 D5 - F5 - | G5 - - F5 E5 - G5 -  | A5 - - G5 F5 - A5 C6 | B5 - G5 -  D5 - .  .
        """;

    /// <summary>
    /// Swing delays the odd steps by 0.18 of a step, about 0.05 s at this tempo. The bridge lists
    /// its own bass, kick and shaker in place of Groove, so a change to Groove does not reach it.
    /// </summary>
    public static Song Song => new(Tempo: 114, BeatsPerBar: 4, Swing: 0.18,
        new Section(VerseChords, [Marimba.Plays(Verse), .. Groove]),
        new Section(VerseChords, [Marimba.Plays(Verse), Bells.Plays(Descant), Backbeat, .. Groove]),
        new Section(BridgeChords,
            Flute.Plays(Bridge),
            Harp.Plays("1 5 8 10 8 5 8 5"),
            Strings.Plays("* - - - - - - -"),
            Bass.Plays("1 - - - - - 5 -"),
            Kick.Plays("x . . . . . o ."),
            Shaker.Plays("x . x o x . x o")),
        new Section(VerseChords,
            [Flute.Plays(Verse), LowMarimba.Plays("8 . 5 8 . 5 10 ."), Strings.Plays("* - - - - - - -"), Backbeat, .. Groove]));

    /// <summary>
    /// The firm strokes fall on the second and fourth beats, and a light one leads out of every
    /// second bar.
    /// </summary>
    private static Line Backbeat => Brush.Plays(". . x . . . x . | . . x . . . x o");

    private static Line[] Groove =>
    [
        Ukulele.Plays(". . * . . * * ."),
        Bass.Plays("1 - . 1 5 - . . | 1 - . 1 5 - 3 ."),
        Kick.Plays("x . . . x . . ."),
        Shaker.Plays("x o x o x o x o"),
    ];
}
