using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Output;

/// <summary>Brings a clip to its loudness and holds its peaks down.</summary>
internal static class Mastering
{
    /// <summary>In decibels. It leaves room for the encoder's overshoot and for other sounds playing along.</summary>
    private const double Ceiling = -3.5;

    private const double AttackSeconds = 0.005;
    private const double ReleaseSeconds = 0.08;

    public static Signal[] Finish(Clip clip)
    {
        var channels = clip.Render();
        var gain = Decibels.GainToReach(clip.Loudness, channels);
        var limits = Limits(channels, Decibels.ToGain(Ceiling) / gain);
        return [.. channels.Select(channel => Signal.Generate(channel.Length, i => channel[i] * gain * limits[i]))];
    }

    /// <summary>A gain for each sample that dips smoothly round every peak above the ceiling.</summary>
    private static double[] Limits(Signal[] channels, double ceiling)
    {
        var length = channels[0].Length;
        var limits = Enumerable.Range(0, length)
            .Select(i => ceiling / Math.Max(ceiling, channels.Max(channel => Math.Abs(channel[i]))))
            .ToArray();

        // Twice round, so that a loop's gain meets itself at the seam.
        var lap = Enumerable.Range(0, 2 * length).Select(i => i % length);
        Smooth(limits, lap, ReleaseSeconds);
        Smooth(limits, lap.Reverse(), AttackSeconds);
        return limits;
    }

    private static void Smooth(double[] limits, IEnumerable<int> order, double seconds)
    {
        var level = 1.0;
        foreach (var i in order)
        {
            level = limits[i] = Math.Min(limits[i], level + (1 - level) / (seconds * Signal.Rate));
        }
    }
}
