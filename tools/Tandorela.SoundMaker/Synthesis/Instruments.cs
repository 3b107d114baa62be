using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Synthesis;

/// <summary>Plays one note of a pitch in hertz, held for some seconds. Struck instruments ring as long as they like.</summary>
internal delegate Signal Instrument(double pitch, double held);

/// <summary>The pitched instruments.</summary>
internal static class Instruments
{
    public static Signal Marimba(double pitch, double _) =>
        Struck(pitch, (1, 1, 0.9), (2, 0.08, 0.4), (4, 0.35, 0.22), (9.9, 0.08, 0.06))
        + Noise(0.02).BandPass(pitch * 2).Decay() * 0.3;

    public static Signal Bell(double pitch, double _) =>
        Struck(pitch, (1, 0.8, 1.5), (1.003, 0.2, 1.3), (2, 0.25, 0.8), (3, 0.1, 0.45), (4.16, 0.1, 0.2), (5.43, 0.05, 0.1));

    public static Signal MusicBox(double pitch, double _) =>
        Struck(pitch, (1, 1, 2.6), (2.002, 0.16, 1.4), (3, 0.05, 0.7), (6.27, 0.1, 0.15));

    /// <summary>A short, bright glint of a note, for sparkles.</summary>
    public static Signal Chime(double pitch, double _) => Struck(pitch, (1, 1, 0.45), (2, 0.2, 0.25), (2.76, 0.12, 0.1));

    /// <summary>The octave blooms a moment after the stroke, as it does on a real pan.</summary>
    public static Signal SteelDrum(double pitch, double _) =>
        Struck(pitch, (1, 1, 1), (3.005, 0.3, 0.5), (4.02, 0.14, 0.3), (5.1, 0.06, 0.12))
        + Sine(pitch * 2.004, 0.9).Decay(attack: 0.03) * 0.75;

    /// <summary>A string plucked a fifth of the way along; its higher overtones die first.</summary>
    public static Signal Pluck(double pitch, double held) => Struck(pitch,
    [
        .. Enumerable.Range(1, 12).Select(n =>
            ((double)n, Math.Sin(n * Math.PI / 5) / Math.Pow(n, 1.3), (0.5 + 2 * held) / Math.Sqrt(n))),
    ]);

    public static Signal Flute(double pitch, double held)
    {
        var seconds = held + 0.06;
        Signal Overtone(int n) => Sine(((Curve)(pitch * n)).Vibrato(5.2, 0.005), seconds);
        var breath = Noise(seconds).BandPass(pitch * 2, 4) * 0.15;
        return (Overtone(1) + Overtone(2) * 0.25 + Overtone(3) * 0.1 + breath).Fade(0.04, 0.12);
    }

    public static Signal Horn(double pitch, double held)
    {
        var seconds = held + 0.05;
        var reeds = Saw(((Curve)pitch).Vibrato(5.5, 0.004), seconds) + Saw(pitch * 1.003, seconds) * 0.4;
        var opening = new Curve(time => pitch * (1.5 + 2.5 * Math.Min(1, time / 0.05) * Math.Exp(-time * 1.2)));
        return reeds.LowPass(opening).Fade(0.02, 0.09) * 0.7;
    }

    public static Signal Pad(double pitch, double held)
    {
        var seconds = held + 0.4;
        var strings = Saw(pitch, seconds) + (Saw(pitch * 0.9965, seconds) + Saw(pitch * 1.004, seconds)) * 0.5;
        return strings.LowPass(1100).Fade(0.25, 0.55) * 0.5;
    }

    public static Signal Bass(double pitch, double held)
    {
        var seconds = held + 0.03;
        var body = Sine(pitch, seconds) + Saw(pitch, seconds).LowPass(Curve.Glide(1100, 350, 0.2)) * -0.7;
        return body.Map((sample, time) => sample * Math.Exp(-time * 1.8)).Fade(0.006, 0.06);
    }

    public static Signal Plank(double pitch, double _) => Drums.WoodBlock(pitch);

    /// <summary>A drop of water that flicks up into its note.</summary>
    public static Signal Bubble(double pitch, double _) =>
        Sine(Curve.Glide(pitch / 2, pitch, 0.025), 0.2).Decay(attack: 0.004).Drive(1.3);
}
