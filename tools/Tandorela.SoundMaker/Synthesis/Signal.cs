namespace Tandorela.SoundMaker.Synthesis;

/// <summary>One channel of sound. <c>a + b</c> plays two together and <c>a * 0.5</c> scales one; neither changes them.</summary>
internal sealed class Signal(float[] samples)
{
    public const int Rate = 44100;

    public ReadOnlySpan<float> Samples => samples;

    public int Length => samples.Length;

    public double Seconds => (double)Length / Rate;

    public double Peak => samples.Max(Math.Abs);

    /// <summary>A sample; silence before the start and after the end.</summary>
    public double this[int index] => index >= 0 && index < Length ? samples[index] : 0;

    public static Signal operator +(Signal a, Signal b) => Mix([(0, a), (0, b)]);

    public static Signal operator *(Signal signal, double gain) => signal.Map((sample, _) => sample * gain);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Asks for the samples in order, so <paramref name="sampleAt"/> may keep state.</summary>
    public static Signal Generate(int length, Func<int, double> sampleAt)
    {
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            result[i] = (float)sampleAt(i);
        }

        return new Signal(result);
    }

    public static Signal Mix(IEnumerable<(double Start, Signal Sound)> sounds)
    {
        var placed = sounds.Select(each => (Offset: SamplesIn(each.Start), each.Sound)).ToList();
        var result = new float[placed.Max(each => each.Offset + each.Sound.Length)];
        foreach (var (offset, sound) in placed)
        {
            var source = sound.Samples;
            for (var i = 0; i < source.Length; i++)
            {
                result[offset + i] += source[i];
            }
        }

        return new Signal(result);
    }

    public static Signal Mix(IEnumerable<Signal> sounds) => Mix(sounds.Select(sound => (0.0, sound)));

    /// <summary>Makes each sample anew from its value and its time in seconds.</summary>
    public Signal Map(Func<double, double, double> change) => Generate(Length, i => change(samples[i], (double)i / Rate));

    public Signal After(double seconds) => Mix([(seconds, this)]);

    /// <summary>Cuts to a loop. What rings on past its end is laid over its start, so the loop has no seam.</summary>
    public Signal Looped(double seconds)
    {
        var result = new float[SamplesIn(seconds)];
        for (var i = 0; i < Length; i++)
        {
            result[i % result.Length] += samples[i];
        }

        return new Signal(result);
    }

    /// <summary>Drops what lies at either end more than <paramref name="depth"/> decibels below the peak.</summary>
    public Signal Trimmed(double depth = 48)
    {
        var floor = Peak * Decibels.ToGain(-depth);
        var first = Array.FindIndex(samples, sample => Math.Abs(sample) > floor);
        var last = Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor);
        return new Signal(samples[first..(last + 1)]).Fade(rise: 0.001, fall: 0.02);
    }
}
