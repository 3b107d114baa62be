using System.Runtime.InteropServices;
using System.Text;
using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Speech;

/// <summary>Speech from the Festival synthesiser, in its "slt" voice.</summary>
internal static class Festival
{
    /// <summary>A <paramref name="lift"/> above 1 plays the speech faster than it was made, which raises the voice.</summary>
    public static Signal Speak(string text, double pace, double lift)
    {
        var file = Path.GetTempFileName();
        try
        {
            var setPace = FormattableString.Invariant(
                $"(set! hts_engine_params (cons '(\"-r\" {pace / lift:F3}) hts_engine_params))");
            ExternalProgram.Run("text2wave", Encoding.ASCII.GetBytes(text),
                "-eval", "(voice_cmu_us_slt_arctic_hts)", "-eval", setPace,
                "-F", $"{(int)(Signal.Rate / lift)}", "-otype", "raw", "-o", file);
            var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file)).ToArray();

            // Without its voice, text2wave says nothing and still reports success.
            return samples.Length > 0
                ? Signal.Generate(samples.Length, i => (double)samples[i] / short.MaxValue)
                : throw new IOException("text2wave made no speech. Is festvox-us-slt-hts installed?");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
