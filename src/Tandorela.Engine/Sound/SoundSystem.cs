namespace Tandorela.Engine.Sound;

/// <summary>Mixes a world's playing sources. The host pulls from it on any thread; with no audio device nobody does.</summary>
public sealed class SoundSystem(FaultSink faults)
{
    public const int SampleRate = 44100;

    /// <summary>Above this, a sum of sounds is bent smoothly towards full scale instead of being cut off.</summary>
    private const float Knee = 0.8f;

    private readonly List<AudioSource> playing = [];
    private readonly Lock gate = new();

    public event Action<AudioClip>? Started;

    /// <summary>Live sound to play beside the sources, past every mixer.</summary>
    public SoundStream? Stream { get; set; }

    /// <summary>Fills a buffer with interleaved left and right samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                if (!PlaysOn(playing[i], stereo))
                {
                    playing.RemoveAt(i);
                }
            }
        }

        Stream?.AddTo(stereo);
        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - Knee;
            sample = excess <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
        }
    }

    internal void Start(AudioSource source, AudioClip clip)
    {
        lock (gate)
        {
            source.Rewind();
            if (!playing.Contains(source))
            {
                playing.Add(source);
            }
        }

        Started?.Invoke(clip);
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
        {
            return playing.Contains(source);
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            playing.Remove(source);
        }
    }

    private bool PlaysOn(AudioSource source, Span<float> stereo)
    {
        try
        {
            return source.AddTo(stereo);
        }
        catch (Exception failure)
        {
            faults.Report($"Playing {source.Clip?.Name}", failure);
            return false;
        }
    }
}
