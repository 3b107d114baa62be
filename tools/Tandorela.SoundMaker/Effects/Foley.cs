using Tandorela.SoundMaker.Composition;
using Tandorela.SoundMaker.Synthesis;
using static Tandorela.SoundMaker.Synthesis.Curve;
using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Effects;

/// <summary>The noises that effects are put together from. Each peaks near 1, so they mix by plain shares.</summary>
internal static class Foley
{
    private const string SparkleNotes = "C6 D6 E6 G6 A6 C7 D7 E7";

    /// <summary>Air rushing past, its colour following a curve.</summary>
    public static Signal Whoosh(Curve colour, double seconds, double peakAt = 0.5) =>
        Full(Noise(seconds).BandPass(colour, 2.2).LowPass(6000).Swell(peakAt));

    public static Signal Thump(double pitch, double seconds = 0.25) =>
        Sine(Glide(pitch * 2.5, pitch, 0.05), seconds).Decay().Drive(1.8);

    public static Signal Snap(double colour, double seconds = 0.04, int seed = 1) =>
        Full(Noise(seconds, seed).BandPass(colour).LowPass(9000).Decay(attack: 0.0005));

    public static Signal Boom(double seconds) =>
        Thump(58, seconds * 0.7) * 0.6 + Full(Noise(seconds).LowPass(Glide(3000, 200, seconds * 0.6)).Decay()).Drive(2) * 0.7;

    public static Signal Coin(double pitch) => Struck(pitch, (1, 0.7, 0.22), (2.32, 0.3, 0.13), (3.87, 0.15, 0.06));

    public static Signal Sparkle(int count, double seconds)
    {
        var notes = Notation.Words(SparkleNotes);
        return Scatter(count, seconds, random => Instruments.Chime(Notation.Hertz(notes[random.Next(notes.Length)]), 0));
    }

    /// <summary>Many small snaps round one colour: embers, gravel, twigs or snow.</summary>
    public static Signal Crackle(double colour, int count, double seconds) =>
        Scatter(count, seconds, random => Snap(colour * (0.6 + random.NextDouble()), 0.035, random.Next()));

    /// <summary>Many small clinks round one pitch: shards of ice or links of a chain.</summary>
    public static Signal Clatter(double pitch, int count, double seconds) =>
        Scatter(count, seconds, random => Coin(pitch * (0.7 + 0.7 * random.NextDouble())));

    /// <summary>A young dragon's call: a rough throat behind a mouth that opens and closes.</summary>
    public static Signal Roar(double pitch, double seconds)
    {
        var cords = Saw(Arch(pitch * 0.75, pitch, seconds).Vibrato(9, 0.025), seconds) + Noise(seconds) * 0.35;
        var throat = cords.Flutter(31, 0.6).Drive(2);
        var mouth = throat.BandPass(Arch(380, 820, seconds), 3) + throat.BandPass(Arch(900, 1450, seconds), 4) * 0.6;
        return Full((mouth + throat.LowPass(300) * 0.4).LowPass(3500).Swell(0.25));
    }

    public static Signal WingBeats(int count) =>
        Signal.Mix(Enumerable.Range(0, count).Select(beat => (beat * 0.26, Whoosh(Glide(700, 180, 0.2), 0.22, 0.3))));

    /// <summary>Strews sounds unevenly over some seconds; by the end they have lost the share <paramref name="fade"/>.</summary>
    public static Signal Scatter(int count, double seconds, Func<Random, Signal> make, double fade = 0.75)
    {
        var random = new Random(count);
        return Full(Signal.Mix(Enumerable.Range(0, count).Select(i =>
        {
            var share = i == 0 ? 0 : (i + random.NextDouble() - 0.5) / count;
            return (share * seconds, make(random) * ((1 - fade * share) * (0.6 + 0.4 * random.NextDouble())));
        })));
    }

    private static Signal Full(Signal signal) => signal * (1 / signal.Peak);
}
