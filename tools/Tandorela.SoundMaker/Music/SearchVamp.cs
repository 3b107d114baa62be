using Tandorela.SoundMaker.Composition;
using static Tandorela.SoundMaker.Music.Players;

namespace Tandorela.SoundMaker.Music;

/// <summary>Four expectant bars that never come home, while an opponent is looked for.</summary>
internal static class SearchVamp
{
    public static Song Song => new(Tempo: 132, BeatsPerBar: 4, Swing: 0, new Section("Am Am F G",
        Marimba.Plays("A4 E5 A5 E5 C5 E5 A5 E5 | A4 E5 B5 E5 C6 E5 B5 E5 | A4 F5 A5 F5 C5 F5 A5 F5 | B4 G5 B5 G5 D5 G5 D6 B5"),
        Bells.Plays("8 - - - - - - - | . . . . . . . ."),
        Strings.Plays("* - - - - - - -"),
        Bass.Plays("1 . . 1 . . 1 ."),
        Kick.Plays("x . . . x . . ."),
        Block.Plays(". . x . . . x ."),
        Shaker.Plays("o x o x o x o x")));
}
