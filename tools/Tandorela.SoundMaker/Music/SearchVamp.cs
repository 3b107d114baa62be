/*
 * Builds a vamp of four sections of four chords each: Call, Climb, Doubt, then Call again under
 * busier bells. Doubt moves to Dm and closes on E, which pulls back to the Am that follows it.
 */
using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>An expectant vamp that never comes home, while an opponent is looked for. Its last bar leads into its first.</summary>
internal static class SearchVamp
{
    private const string Call = """
        A4 E5 A5 E5 C5 E5 A5 E5 | A4 E5 B5 E5 C6 E5 B5 E5 | A4 F5 A5 F5 C5 F5 A5 F5 | B4 G5 B5 G5 D5 G5 D6 B5
        """;

    /// <summary>
    /// Rests in the second and sixth slots of each bar break up the steady run of Call. Both tunes
    /// end on D6 B5.
    /// </summary>
    private const string Climb = """
        A5 . E5 A5 C6 . B5 A5 | G5 . E5 G5 B5 . A5 G5 | F5 . C5 F5 A5 . G5 F5 | G5 . D5 G5 B5 . D6 B5
        """;

    private const string Doubt = """
        D5 A5 D6 A5 F5 A5 D6 A5 | D5 A5 F5 A5 D6 A5 F5 D5 | C5 F5 A5 F5 C6 A5 F5 C5 | B4 E5 B5 E5 D6 B5 E5 B4
        """;

    public static Song Song => new(Tempo: 126, BeatsPerBar: 4, Swing: 0,
        new Section("Am Am F G", [Marimba.Plays(Call), Bells.Plays("8 - - - - - - - | . . . . . . . ."), .. Groove]),
        new Section("Am Am F G", [Marimba.Plays(Climb), Bells.Plays(". . . . 5 - - - | . . . . . . . ."), .. Groove]),
        new Section("Dm Dm F E",
            [Marimba.Plays(Doubt), Strings.Plays("* - - - - - - -"), Bass.Plays("1 . . 5 . . 1 ."), Shaker.Plays("o x o x o x o x")]),
        new Section("Am Am F G", [Marimba.Plays(Call), Bells.Plays("8 - - - 10 - - - | 5 - - - . . . ."), .. Groove]));

    /// <summary>
    /// The Doubt section goes without this. It writes out the same Strings and Shaker patterns
    /// beside a bass of its own, so Kick and Block drop out there, and a change to either shared
    /// pattern has to be made in both places.
    /// </summary>
    private static Line[] Groove =>
    [
        Strings.Plays("* - - - - - - -"),
        Bass.Plays("1 . . 1 . . 1 ."),
        Kick.Plays("x . . . x . . ."),
        Block.Plays(". . x . . . x ."),
        Shaker.Plays("o x o x o x o x"),
    ];
}
