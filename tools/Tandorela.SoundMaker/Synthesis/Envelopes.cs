namespace Tandorela.SoundMaker.Synthesis;

/// <summary>Shapes of volume over a signal's whole length. Each starts and ends at zero, so nothing clicks.</summary>
internal static class Envelopes
{
    private const double DecayDecibels = 50;

    /// <summary>A quick attack, then a natural dying away.</summary>
    public static Signal Decay(this Signal signal, double attack = 0.002) => signal
        .Map((sample, time) => sample * Decibels.ToGain(-DecayDecibels * time / signal.Seconds))
        .Fade(attack, signal.Seconds / 10);

    public static Signal Fade(this Signal signal, double rise, double fall) =>
        signal.Map((sample, time) => sample * Ease(time / rise) * Ease((signal.Seconds - time) / fall));

    /// <summary>Grows up to a share of the length, then sinks.</summary>
    public static Signal Swell(this Signal signal, double peakAt) =>
        signal.Fade(signal.Seconds * peakAt, signal.Seconds * (1 - peakAt));

    /// <summary>Makes the volume pulse, by <paramref name="depth"/> from 0 to 1.</summary>
    public static Signal Flutter(this Signal signal, double rate, double depth) =>
        signal.Map((sample, time) => sample * (1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * rate * time))));

    private static double Ease(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
