using NVorbis;
using Tandorela.Engine.Assets;

namespace Tandorela.Engine.Sound;

/// <summary>An Ogg file. It is decoded only as far as it has been heard, so a long piece starts at once.</summary>
public sealed class AudioClip(string name, string path)
{
    private const int Chunk = 4096;

    private readonly Lock gate = new();
    private VorbisReader? reader;
    private float[] chunk = [];
    private short[]? samples;
    private int channels;
    private int decoded;

    public string Name => name;

    /// <summary>Adds frames from <paramref name="start"/> on to stereo output, and tells how many there were.</summary>
    /// <exception cref="AssetException">The file is not an Ogg Vorbis file at the mixer's rate.</exception>
    internal int AddTo(Span<float> stereo, int start, float gain, float gainStep)
    {
        lock (gate)
        {
            var all = samples ??= Open();
            DecodeUpTo(all, Math.Min((start + (stereo.Length / 2)) * channels, all.Length));
            var frames = Math.Clamp((decoded / channels) - start, 0, stereo.Length / 2);
            for (var i = 0; i < frames; i++, gain += gainStep)
            {
                var at = (start + i) * channels;
                stereo[2 * i] += all[at] * gain / short.MaxValue;
                stereo[(2 * i) + 1] += all[at + channels - 1] * gain / short.MaxValue;
            }

            return frames;
        }
    }

    private short[] Open()
    {
        try
        {
            reader = new VorbisReader(new MemoryStream(File.ReadAllBytes(path)));
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidDataException or IOException)
        {
            throw new AssetException(path, "ogg", failure.Message);
        }

        (channels, chunk) = (reader.Channels, new float[Chunk]);
        return reader.SampleRate == SoundSystem.SampleRate
            ? new short[reader.TotalSamples * channels]
            : throw new AssetException(path, "sample rate", $"it must be {SoundSystem.SampleRate}");
    }

    private void DecodeUpTo(short[] all, int end)
    {
        while (reader is not null && decoded < end)
        {
            var count = reader.ReadSamples(chunk, 0, Math.Min(Chunk, all.Length - decoded));
            for (var i = 0; i < count; i++)
            {
                all[decoded++] = (short)(Math.Clamp(chunk[i], -1, 1) * short.MaxValue);
            }

            if (count == 0 || decoded == all.Length)
            {
                reader.Dispose();
                (reader, chunk) = (null, []);
            }
        }
    }
}
