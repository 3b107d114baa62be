using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Composition;

/// <summary>A loop of music. A step is an eighth note; <paramref name="Swing"/> delays each second one by that share.</summary>
internal sealed record Song(double Tempo, int BeatsPerBar, double Swing, params Section[] Sections)
{
    public int StepsPerBar => BeatsPerBar * 2;

    public double Seconds => TimeOf(Sections.Sum(section => section.Chords.Count) * StepsPerBar);

    public double TimeOf(int step) => (step + step % 2 * Swing) * 30 / Tempo;
}

/// <summary>A run of bars, one chord to a bar, and what is played over them.</summary>
internal sealed class Section(string chords, params Line[] lines)
{
    public IReadOnlyList<Chord> Chords { get; } = [.. Notation.Words(chords).Select(name => new Chord(name))];

    public IReadOnlyList<Line> Lines => lines;
}

/// <summary>
/// What one player plays, repeated to fill its section. Besides note names it may hold <c>*</c> for the bar's chord,
/// a number for one degree of that chord, and <c>x</c> or <c>o</c> for a firm or a light drum stroke.
/// </summary>
internal sealed record Line(Player Player, string Text);

/// <summary>
/// A seat in the band. <paramref name="Level"/> is its loudness in decibels against the tune, <paramref name="Pan"/> runs from
/// -1 (left) to 1, <paramref name="Room"/> is its share of reverb, and its chords lie above <paramref name="Lowest"/>.
/// </summary>
internal sealed record Player(Instrument Instrument, double Level, double Pan = 0, double Room = 0.35, string Lowest = "G3")
{
    public static Player Drummer(Signal drum, double level, double pan = 0) => new((_, _) => drum, level, pan, Room: 0.12);

    public Line Plays(string text) => new(this, text);
}
