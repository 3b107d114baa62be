/*
 * Builds a march of three sections of eight chords each, in which one tune is heard twice before a
 * contrasting bridge. The marimba opens with Verse, the horn repeats the same notes with a snare
 * added, and the flute takes Bridge. Groove runs under all three, so a change to it is heard
 * throughout.
 */
using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>A driving horn march for the levels that free a dragon against the clock.</summary>
internal static class RescueMarch
{
    private const string VerseChords = "Am Am F G Am Am F Em";

    /// <summary>
    /// Eight bars, as many as VerseChords has names. Eight slots to a bar of four beats make each
    /// slot half a beat.
    /// </summary>
    private const string Verse = """
        A4 - - E5 - - D5 E5 | C5 - B4 - A4 - . . | A4 - -  F5 -  - E5 F5 | D5 - C5 - B4 - . .
        A4 - - E5 - - D5 E5 | A5 - G5 - E5 - . . | F5 - E5 -  C5 - A4 -  | B4 - -  - -  - . .
        """;

    private const string Bridge = """
        D5 E5 F5 - A5 - F5 - | E5 - - - C5 - . . | C5 D5 F5 - A5 - C6 - | G5 - - - E5 - .  .
        D5 E5 F5 - A5 - D6 - | C6 - - - A5 - . . | A5 -  G5 - F5 - A5 - | B5 - - - G5 - D5 -
        """;

    public static Song Song => new(Tempo: 134, BeatsPerBar: 4, Swing: 0,
        new Section(VerseChords, [Marimba.Plays(Verse), Harp.Plays("1 5 8 1 5 8 5 8"), .. Groove]),
        new Section(VerseChords, [Horn.Plays(Verse), LowMarimba.Plays("1 5 8 1 5 8 5 8"), Snare, .. Groove]),
        new Section("Dm Am F C Dm Am F G",
        [
            Flute.Plays(Bridge),
            Ukulele.Plays("* . . * . . * ."),
            Bells.Plays(". . . . . . . . | . . . . 1 3 5 8"),
            Snare,
            .. Groove,
        ]));

    /// <summary>
    /// Both bars strike slots 3 and 7, which are beats two and four, and the second closes on the
    /// same "o x o" as WarDrum.
    /// </summary>
    private static Line Snare => Brush.Plays(". . x . . . x . | . . x . . o x o");

    private static Line[] Groove =>
    [
        Strings.Plays("* - - - - - - -"),
        Bass.Plays("1 . 1 1 . 1 1 5"),
        WarDrum.Plays("x . . x . . x . | x . . x . o x o"),
        Shaker.Plays("x o x o x o x o"),
    ];
}
