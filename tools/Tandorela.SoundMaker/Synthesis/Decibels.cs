namespace Tandorela.SoundMaker.Synthesis;

/// <summary>Levels: decibels as gains, and loudness as the ear judges it.</summary>
internal static class Decibels
{
    private const double WindowSeconds = 0.2;
    private const double PauseShare = 0.1;

    public static double ToGain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The gain that brings a sound to a loudness near LUFS: treble counts more, bass and pauses less.</summary>
    public static double GainToReach(double loudness, params Signal[] channels)
    {
        var heard = channels.Select(channel => channel.HighPass(60).Brighten(1500, 0.6));
        var power = Signal.Mix(heard.Select(channel => channel.Map((sample, _) => sample * sample / channels.Length)));
        var window = Signal.SamplesIn(WindowSeconds);
        var hop = window / 4;
        var windows = Enumerable.Range(0, power.Length / hop + 1)
            .Select(step => Enumerable.Range(step * hop, window).Average(i => power[i]))
            .ToList();
        var pause = windows.Max() * PauseShare;
        return ToGain(loudness) / Math.Sqrt(windows.Where(level => level > pause).Average());
    }
}
