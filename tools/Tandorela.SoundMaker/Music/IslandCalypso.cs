/*
 * Writes the calypso as text: a steel-drum verse, the same verse in harmony, and a flute bridge,
 * all over Groove. With four beats a bar holds eight words, and each melody fills the eight bars
 * of its section's chords. The loop is 24 bars or 192 steps, 192 * 30 / 126 = 45.7 s.
 */
using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>A sunny steel-drum calypso for the map of islands.</summary>
internal static class IslandCalypso
{
    private const string VerseChords = "C F G C C F G C";

    private const string Verse = """
        G4 . C5 E5 . G5 . E5 | F5 . . A5 . . F5 . | D5 . G5 F5 . D5 . B4 | C5 . . E5    . . G5 .
        G4 . C5 E5 . G5 . C6 | A5 . . C6 . . A5 . | G5 . B5 G5 . F5 . D5 | C5 . . C5+E5 . . .  .
        """;

    /// <summary>
    /// The upper notes repeat Verse for seven bars, so a change to that tune belongs here too. Only
    /// the last bar parts from it, closing on E5+C6 where Verse has C5+E5.
    /// </summary>
    private const string VerseInHarmony = """
        G4 . C5 C5+E5 . E5+G5 . E5 | C5+F5 . . F5+A5 . . C5+F5 . | D5 . D5+G5 F5 . B4+D5 . B4 | G4+C5 . . C5+E5 . . E5+G5 .
        G4 . C5 C5+E5 . E5+G5 . C6 | F5+A5 . . A5+C6 . . F5+A5 . | G5 . G5+B5 G5 . D5+F5 . D5 | G4+C5 . . E5+C6 . . .     .
        """;

    private const string Bridge = """
        C6 - - B5 - - A5 - | G5 - - E5 - - G5 - | A5 - - G5 - - F5 - | E5 - - - -  - . .
        F5 - - A5 - - D6 - | C6 - - A5 - - E5 - | F5 - - A5 - - C6 - | B5 - - - G5 - . .
        """;

    public static Song Song => new(Tempo: 126, BeatsPerBar: 4, Swing: 0,
        new Section(VerseChords, [SteelDrum.Plays(Verse), .. Groove]),
        new Section(VerseChords, [SteelDrum.Plays(VerseInHarmony), Block.Plays("x . . x . . x . | . . x . x . . ."), .. Groove]),
        new Section("Am Em F C Dm Am F G",
            [Flute.Plays(Bridge), LowMarimba.Plays("1 5 8 1 5 8 10 8"), Strings.Plays("* - - - - - - -"), .. Groove]));

    /// <summary>
    /// The conga pattern spans two bars and so fits a section four times; a section with an odd
    /// number of bars would cut it short.
    /// </summary>
    private static Line[] Groove =>
    [
        Ukulele.Plays(". * . * . * * ."),
        Bass.Plays("1 - . 3 - . 5 ."),
        Kick.Plays("x . . . x . . ."),
        Conga.Plays(". . o x . . x o | . . o x . o x x"),
        Shaker.Plays("x o o x o o x o"),
    ];
}
