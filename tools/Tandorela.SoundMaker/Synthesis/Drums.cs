/*
 * Builds each drum afresh from short sines and noise bursts. Noise is filtered before Decay, so
 * the envelope has the last word and brings both ends to zero.
 */
using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Synthesis;

/// <summary>A soft drum kit.</summary>
internal static class Drums
{
    public static Signal Kick => Sine(Curve.Glide(150, 52, 0.06), 0.3).Decay().Drive(1.4);

    public static Signal Brush => Noise(0.22).BandPass(2600, 0.8).LowPass(7000).Decay() + Sine(196, 0.1).Decay() * 0.25;

    public static Signal Shaker => Noise(0.1).BandPass(7000, 2).LowPass(10000).Decay(attack: 0.015);

    public static Signal Cymbal => Noise(1.6).BandPass(6500, 1.2).LowPass(9000).Decay(attack: 0.005);

    /// <summary>
    /// A pitch of 100 starts at 135 Hz and settles at 100 within 0.04 s, under noise centred on 500
    /// Hz.
    /// </summary>
    public static Signal Tom(double pitch) =>
        Sine(Curve.Glide(pitch * 1.35, pitch, 0.04), 0.35).Decay() + Noise(0.04).BandPass(pitch * 5).Decay() * 0.5;

    public static Signal WoodBlock(double pitch) =>
        Struck(pitch, (1, 1, 0.11), (1.58, 0.35, 0.06), (2.9, 0.2, 0.03)) + Noise(0.012).BandPass(pitch * 3).Decay(0.0005) * 0.5;
}
