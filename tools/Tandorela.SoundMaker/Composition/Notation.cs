using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Composition;

/// <summary>A symbol of the notation, with its start and length in steps.</summary>
internal readonly record struct Note(string Symbol, int Start, int Steps);

/// <summary>
/// Reads lines such as <c>E5 - G5 . | C5+E5 - - -</c>. Each word is one step: a note (several joined by <c>+</c>),
/// <c>-</c> to hold the one before, or <c>.</c> to rest. Bar lines take no time.
/// </summary>
internal static class Notation
{
    public const int Octave = 12;

    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertA = 69;

    public static string[] Words(string text) =>
        text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static string[] Bars(string text) =>
        text.Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static IEnumerable<Note> Read(string[] words) => words.Index()
        .Where(word => word.Item is not ("-" or "."))
        .Select(word => new Note(word.Item, word.Index, 1 + words.Skip(word.Index + 1).TakeWhile(next => next == "-").Count()));

    /// <summary>The semitones from C up to a note letter.</summary>
    public static int Semitones(char letter) => char.IsLetter(letter) && Letters.Contains(letter)
        ? Letters.IndexOf(letter)
        : throw new FormatException($"\"{letter}\" is not a note.");

    /// <summary>The MIDI number of a name such as <c>C4</c>, middle C.</summary>
    public static int Key(string name) => name is [var letter, >= '0' and <= '9' and var octave]
        ? Semitones(letter) + Octave * (octave - '0' + 1)
        : throw new FormatException($"\"{name}\" is not a note.");

    public static IEnumerable<int> Keys(string symbol) => symbol.Split('+').Select(Key);

    public static double Hertz(int key) => 440 * Math.Pow(2, (double)(key - ConcertA) / Octave);

    public static double Hertz(string name) => Hertz(Key(name));

    /// <summary>Plays a short line on one instrument, at <paramref name="step"/> seconds a word.</summary>
    public static Signal Play(Instrument instrument, string line, double step = 0.1) => Signal.Mix(
        from note in Read(Words(line))
        from key in Keys(note.Symbol)
        select (note.Start * step, instrument(Hertz(key), note.Steps * step)));
}
