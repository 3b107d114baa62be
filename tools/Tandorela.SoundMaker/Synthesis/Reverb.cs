namespace Tandorela.SoundMaker.Synthesis;

/// <summary>A room: damped echoes side by side, smeared by all-pass filters in a row.</summary>
internal static class Reverb
{
    private const double Damping = 0.35;
    private const double Smear = 0.6;
    private const double LowestEchoed = 220;

    // Delays in samples: primes, so that no two keep falling together.
    private static IEnumerable<int> EchoDelays => [1009, 1123, 1259, 1381, 1499, 1627, 1777, 1913];

    private static IEnumerable<int> SmearDelays => [521, 379, 241, 113];

    public static Signal InRoom(this Signal signal, double seconds, double share) => signal + signal.Echoes(seconds) * share;

    /// <summary>The room's answer alone. A <paramref name="stretch"/> of some samples gives the other ear's.</summary>
    public static Signal Echoes(this Signal signal, double seconds, int stretch = 0)
    {
        var source = signal.HighPass(LowestEchoed) * (1.0 / EchoDelays.Count());
        var echoes = Signal.Mix(EchoDelays.Select(delay => Echo(source, delay + stretch, seconds)));
        return SmearDelays.Aggregate(echoes, (sound, delay) => AllPass(sound, delay + stretch));
    }

    private static Signal Echo(Signal signal, int delay, double seconds)
    {
        var feedback = Decibels.ToGain(-60.0 * delay / Signal.SamplesIn(seconds));
        var line = new double[delay];
        var damped = 0.0;
        return Signal.Generate(signal.Length + Signal.SamplesIn(seconds), i =>
        {
            damped += (line[i % delay] - damped) * (1 - Damping);
            line[i % delay] = signal[i] + damped * feedback;
            return damped;
        });
    }

    private static Signal AllPass(Signal signal, int delay)
    {
        var line = new double[delay];
        return Signal.Generate(signal.Length, i =>
        {
            var delayed = line[i % delay];
            line[i % delay] = signal[i] + delayed * Smear;
            return delayed - line[i % delay] * Smear;
        });
    }
}
