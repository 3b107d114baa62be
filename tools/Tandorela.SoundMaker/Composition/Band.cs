/*
 * Turns a song into a left and a right channel that loop. Strokes resolves each line's symbols
 * against the chords into timed keys, Record renders those of one player to a track at that
 * player's level, and Play mixes the tracks with panning and a shared hall. One seeded Random
 * serves all the tracks in a fixed order, so a song gives the same sound on each run.
 */
using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Composition;

/// <summary>Performs a song and mixes it to a stereo loop.</summary>
internal static class Band
{
    private const int Seed = 7;
    private const double HallSeconds = 1.8;
    /// <summary>
    /// Gives the right channel other echoes than the left, whose stretch is 0.
    /// </summary>
    private const int RightEarStretch = 38;
    private const double LightStroke = 0.5;
    private const double OffBeat = 0.85;
    private const double Unevenness = 0.12;
    private const double StrumSeconds = 0.009;

    public static Signal[] Play(Song song)
    {
        var random = new Random(Seed);
        // The list is needed: the hall and both channels each go through the tracks, and a lazy
        // query would record them again with new random forces.
        var tracks = Strokes(song)
            .GroupBy(stroke => stroke.Player, (player, strokes) => (Player: player, Sound: Record(player, strokes, random)))
            .ToList();
        var hall = Signal.Mix(tracks.Select(track => track.Sound * track.Player.Room));

        Signal Channel(int side, int stretch)
        {
            // The squares of the two gains add up to 2, so panning keeps the power. A Pan of 0.5
            // gives about 0.71 on the left and 1.22 on the right; it must stay within -1 and 1.
            var direct = Signal.Mix(tracks.Select(track => track.Sound * Math.Sqrt(1 + side * track.Player.Pan)));
            return (direct + hall.Echoes(HallSeconds, stretch)).WithoutRumble().Looped(song.Seconds);
        }

        return [Channel(-1, 0), Channel(1, RightEarStretch)];
    }

    private static Signal Record(Player player, IEnumerable<Stroke> strokes, Random random)
    {
        // A key held equally long is rendered once and reused; force is applied afterwards, so it
        // is not part of the lookup.
        var sounds = new Dictionary<(int Key, double Held), Signal>();
        var track = Signal.Mix(strokes.Select(stroke =>
        {
            if (!sounds.TryGetValue((stroke.Key, stroke.Held), out var sound))
            {
                sounds[(stroke.Key, stroke.Held)] = sound = player.Instrument(Notation.Hertz(stroke.Key), stroke.Held);
            }

            // Scales each stroke by a random factor between 0.88 and 1.
            return (stroke.Time, sound * (stroke.Force * (1 - Unevenness * random.NextDouble())));
        }));
        return track * Decibels.GainToReach(player.Level, track);
    }

    private static IEnumerable<Stroke> Strokes(Song song)
    {
        var firstStep = 0;
        foreach (var section in song.Sections)
        {
            foreach (var stroke in section.Lines.SelectMany(line => Strokes(song, section, line, firstStep)))
            {
                yield return stroke;
            }

            firstStep += section.Chords.Count * song.StepsPerBar;
        }
    }

    /// <summary>
    /// Note.Start counts from the section's start, so dividing by the steps of a bar finds the
    /// chord. An "o" on an odd step has force 0.5 * 0.85 = 0.425. Keys sound from the lowest up, 9
    /// ms apart, so a triad's top note comes 18 ms late. Held is rounded so that equal lengths
    /// match in Record's lookup.
    /// </summary>
    private static IEnumerable<Stroke> Strokes(Song song, Section section, Line line, int firstStep) =>
        from note in Notation.Read(Fill(line.Text, section.Chords.Count, song.StepsPerBar))
        let start = song.TimeOf(firstStep + note.Start)
        let held = Math.Round(song.TimeOf(firstStep + note.Start + note.Steps) - start, 3)
        let force = (note.Symbol == "o" ? LightStroke : 1) * (note.Start % 2 == 0 ? 1 : OffBeat)
        let chord = section.Chords[note.Start / song.StepsPerBar]
        from key in Keys(note.Symbol, chord, Notation.Key(line.Player.Lowest)).Order().Index()
        select new Stroke(line.Player, key.Item, start + key.Index * StrumSeconds, held, force);

    /// <summary>
    /// Repeats the bars to fill the section: two bars over four chords play as 0, 1, 0, 1. Each bar
    /// must have the full number of steps, or later notes would meet the wrong chord.
    /// </summary>
    private static string[] Fill(string text, int barCount, int stepsPerBar)
    {
        var bars = Notation.Bars(text);
        if (bars.FirstOrDefault(bar => Notation.Words(bar).Length != stepsPerBar) is { } wrong)
        {
            throw new FormatException($"The bar \"{wrong}\" does not have {stepsPerBar} steps.");
        }

        return [.. Enumerable.Range(0, barCount).SelectMany(bar => Notation.Words(bars[bar % bars.Length]))];
    }

    /// <summary>
    /// For Am above key 48, "1" gives 57 and "3" gives 60. Other symbols are read as note names and
    /// ignore the chord.
    /// </summary>
    private static IEnumerable<int> Keys(string symbol, Chord chord, int lowest) => symbol switch
    {
        "*" => chord.Above(lowest),
        "x" or "o" => [lowest],
        _ when char.IsDigit(symbol[0]) => [chord.Degree(symbol, lowest)],
        _ => Notation.Keys(symbol),
    };

    private sealed record Stroke(Player Player, int Key, double Time, double Held, double Force);
}
