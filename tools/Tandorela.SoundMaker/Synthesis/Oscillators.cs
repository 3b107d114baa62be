namespace Tandorela.SoundMaker.Synthesis;

/// <summary>The raw waves that every sound starts from.</summary>
internal static class Oscillators
{
    private const double HighestPartial = 12000;

    public static Signal Sine(Curve pitch, double seconds) => Wave(pitch, seconds, (phase, _) => Math.Sin(Math.Tau * phase));

    /// <summary>A sawtooth whose edge is rounded over two samples, which keeps it from aliasing.</summary>
    public static Signal Saw(Curve pitch, double seconds) => Wave(pitch, seconds, (phase, step) =>
    {
        var justAfterEdge = Math.Max(0, 1 - phase / step);
        var justBeforeEdge = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + justAfterEdge * justAfterEdge - justBeforeEdge * justBeforeEdge;
    });

    public static Signal Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Signal.Generate(Signal.SamplesIn(seconds), _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>Something struck: sines at ratios of the pitch, each dying away over its own time.</summary>
    public static Signal Struck(double pitch, params (double Ratio, double Level, double Seconds)[] partials) =>
        Signal.Mix(partials
            .Where(partial => pitch * partial.Ratio < HighestPartial)
            .Select(partial => Sine(pitch * partial.Ratio, partial.Seconds).Decay() * partial.Level));

    private static Signal Wave(Curve pitch, double seconds, Func<double, double, double> shape)
    {
        var phase = 0.0;
        return Signal.Generate(Signal.SamplesIn(seconds), i =>
        {
            var step = pitch.At((double)i / Signal.Rate) / Signal.Rate;
            phase = (phase + step) % 1;
            return shape(phase, step);
        });
    }
}
