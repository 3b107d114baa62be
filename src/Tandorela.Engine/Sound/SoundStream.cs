namespace Tandorela.Engine.Sound;

/// <summary>Mono sound that is played as it arrives, such as a voice. Give it to <see cref="SoundSystem.Stream"/>.</summary>
public sealed class SoundStream(int sampleRate)
{
    /// <summary>After running dry it waits for this much, which rides out an uneven arrival.</summary>
    private const float CushionSeconds = 0.06f;

    /// <summary>Older sound than this is dropped, or a stall would leave the voice late for good.</summary>
    private const float LongestBacklog = 0.4f;

    private readonly Queue<float> samples = new();
    private readonly Lock gate = new();
    private bool isFlowing;
    private float previous;
    private float next;
    private float between;

    public void Push(ReadOnlySpan<float> arrived)
    {
        lock (gate)
        {
            foreach (var sample in arrived)
            {
                samples.Enqueue(sample);
            }

            while (samples.Count > sampleRate * LongestBacklog)
            {
                samples.Dequeue();
            }
        }
    }

    internal void AddTo(Span<float> stereo)
    {
        lock (gate)
        {
            isFlowing |= samples.Count >= sampleRate * CushionSeconds;
            for (var i = 0; i < stereo.Length && isFlowing; i += 2)
            {
                for (between += (float)sampleRate / SoundSystem.SampleRate; between >= 1; between--)
                {
                    previous = next;
                    isFlowing = samples.TryDequeue(out next);
                }

                var sample = float.Lerp(previous, next, between);
                stereo[i] += sample;
                stereo[i + 1] += sample;
            }
        }
    }
}
