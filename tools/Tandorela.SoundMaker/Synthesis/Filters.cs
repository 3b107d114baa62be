/*
 * Shapes tone and volume sample by sample. The tone controls share one Filter, which works out the
 * low, band and high parts together and lets each caller pick or blend them. Filter and Compress
 * carry state from one sample to the next, so they rely on Map going through the signal in order.
 */
namespace Tandorela.SoundMaker.Synthesis;

/// <summary>Tone controls and dynamics.</summary>
internal static class Filters
{
    /// <summary>
    /// The sharpness at which the filter has no bump at its cutoff; the level there is 0.707, about
    /// 3 dB down.
    /// </summary>
    private const double Flat = 0.707;
    private const double RumbleCutoff = 35;
    private const double CompressorAttackSeconds = 0.003;
    private const double CompressorReleaseSeconds = 0.06;

    public static Signal LowPass(this Signal signal, Curve cutoff) => Filter(signal, cutoff, Flat, (low, _, _) => low);

    public static Signal HighPass(this Signal signal, Curve cutoff) => Filter(signal, cutoff, Flat, (_, _, high) => high);

    /// <summary>
    /// The raw band grows with sharpness, so dividing by it keeps the level at the centre at 1.
    /// </summary>
    public static Signal BandPass(this Signal signal, Curve centre, double sharpness = 1.5) =>
        Filter(signal, centre, sharpness, (_, band, _) => band / sharpness);

    /// <summary>Lifts all above the cutoff; an <paramref name="amount"/> of 1 doubles it.</summary>
    public static Signal Brighten(this Signal signal, double cutoff, double amount) =>
        signal + Filter(signal, cutoff, Flat, (_, band, high) => (high + band * Flat) * amount);

    public static Signal WithoutRumble(this Signal signal) => signal.HighPass(RumbleCutoff);

    /// <summary>Rounds the peaks off, which adds overtones that small speakers can play.</summary>
    public static Signal Drive(this Signal signal, double amount) =>
        signal.Map((sample, _) => Math.Tanh(sample * amount) / Math.Tanh(amount));

    /// <summary>Evens out what comes within <paramref name="depth"/> decibels of the peak.</summary>
    public static Signal Compress(this Signal signal, double depth, double ratio)
    {
        // Relative to the signal's own peak, so scaling the input does not change how hard it is
        // squeezed.
        var threshold = signal.Peak * Decibels.ToGain(-depth);
        var level = 0.0;
        return signal.Map((sample, _) =>
        {
            var seconds = Math.Abs(sample) > level ? CompressorAttackSeconds : CompressorReleaseSeconds;
            // Closes a small part of the gap per sample, about 1/132 in the attack. At ratio 3, a
            // level 8 times the threshold gives a gain of 8^(-2/3), or 1/4, which leaves it at
            // twice the threshold.
            level += (Math.Abs(sample) - level) / (seconds * Signal.Rate);
            return sample * Math.Pow(Math.Max(1, level / threshold), 1 / ratio - 1);
        });
    }

    /// <summary>A state-variable filter, which stays stable while its cutoff moves.</summary>
    private static Signal Filter(Signal signal, Curve cutoff, double sharpness, Func<double, double, double, double> pick)
    {
        double bandState = 0, lowState = 0;
        return signal.Map((sample, time) =>
        {
            // The cutoff must stay above 0 and below half the rate, 22050 Hz, where the tangent
            // runs off to infinity.
            var gain = Math.Tan(Math.PI * cutoff.At(time) / Signal.Rate);
            var feedback = 1 / sharpness + gain;
            // Band and low both depend on high within the same sample, so high is solved for
            // first, from the old states alone. The states may only move on once band and low are
            // known.
            var high = (sample - feedback * bandState - lowState) / (1 + gain * feedback);
            var band = gain * high + bandState;
            var low = gain * band + lowState;
            bandState = gain * high + band;
            lowState = gain * band + low;
            return pick(low, band, high);
        });
    }
}
