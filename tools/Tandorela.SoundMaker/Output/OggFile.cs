using System.Runtime.InteropServices;
using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Output;

/// <summary>Writes Ogg Vorbis files through oggenc.</summary>
internal static class OggFile
{
    private const string Quality = "3";

    /// <summary>Left to itself, oggenc draws a random one, and the same sound would give different bytes.</summary>
    private const string StreamSerial = "1";

    public static void Write(string path, Signal[] channels)
    {
        var interleaved = new short[channels[0].Length * channels.Length];
        for (var i = 0; i < interleaved.Length; i++)
        {
            interleaved[i] = (short)Math.Round(channels[i % channels.Length][i / channels.Length] * short.MaxValue);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ExternalProgram.Run("oggenc", MemoryMarshal.AsBytes(interleaved.AsSpan()),
            "--quiet", "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={Signal.Rate}",
            "--quality", Quality, "--serial", StreamSerial, "--output", path, "-");
    }
}
