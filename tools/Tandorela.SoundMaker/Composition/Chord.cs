namespace Tandorela.SoundMaker.Composition;

/// <summary>A major or minor triad, named like <c>F</c> or <c>Am</c>.</summary>
internal sealed class Chord(string name)
{
    private const int Fifth = 7;

    private readonly int root = Notation.Semitones(name[0]);
    private readonly int third = name.EndsWith('m') ? 3 : 4;

    /// <summary>The triad folded into the octave above a key, so that a change of chord moves each note but little.</summary>
    public int[] Above(int lowest) => [Fold(root, lowest), Fold(root + third, lowest), Fold(root + Fifth, lowest)];

    /// <summary>The key of a degree (1, 3, 5, 8 or 10), counted from the first root above a key.</summary>
    public int Degree(string degree, int lowest) => Fold(root, lowest) + degree switch
    {
        "1" => 0,
        "3" => third,
        "5" => Fifth,
        "8" => Notation.Octave,
        "10" => Notation.Octave + third,
        _ => throw new FormatException($"\"{degree}\" is not a degree of a chord."),
    };

    private static int Fold(int semitones, int lowest) =>
        lowest + (semitones - lowest % Notation.Octave + Notation.Octave) % Notation.Octave;
}
