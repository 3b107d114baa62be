/*
 * Writes the lullaby as a question, an answer and a bridge of eight bars each, all over Cradle.
 * With three beats a bar has six words, so accompaniment patterns here are 6 or 12 words long; one
 * of eight would drift across the bars. The loop lasts 144 * 30 / 92 = 47 s.
 */
using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>A slow music-box waltz for the sleeping eggs.</summary>
internal static class NestLullaby
{
    private const string Question = """
        G5 - - E5 G5 - | B5 - - -  G5 - | A5 - -  F5 A5 C6 | G5 - - - - -
        F5 - - E5 D5 - | E5 - - C5 E5 - | A5 - G5 -  F5 -  | D5 - - - - -
        """;

    /// <summary>
    /// Opens with the same two bars as Question and turns upwards in the third, ending over C where
    /// Question stops on G.
    /// </summary>
    private const string Answer = """
        G5 - - E5 G5 - | B5 - - -  G5 - | A5 - - C6 D6 - | E6 - -  - C6 -
        D6 - - A5 F5 - | G5 - - A5 B5 - | C6 - - -  -  - | .  . G5 - E5 -
        """;

    private const string Bridge = """
        E5 - - - A5 - | G5 - - - E5 - | C5 - F5 - A5 - | G5 - - - -  .
        E5 - - - C6 - | B5 - - - G5 - | A5 - F5 - D5 - | B4 - - - D5 -
        """;

    public static Song Song => new(Tempo: 92, BeatsPerBar: 3, Swing: 0,
        new Section("C Em F C Dm Am F G", [MusicBox.Plays(Question), Harp.Plays("1 - 5 - 10 -"), .. Cradle]),
        new Section("C Em F C Dm G C C", [MusicBox.Plays(Answer), Harp.Plays("1 5 8 - 10 -"), .. Cradle]),
        new Section("Am Em F C Am Em Dm G",
            [Flute.Plays(Bridge), Harp.Plays("1 5 8 10 8 5"), Bells.Plays(". . . . . . | . . 5 - 1 -"), .. Cradle]));

    private static Line[] Cradle =>
    [
        Strings.Plays("* - - - - -"),
        Bass.Plays("1 - - - - -"),
        Shaker.Plays(". . x . o ."),
    ];
}
