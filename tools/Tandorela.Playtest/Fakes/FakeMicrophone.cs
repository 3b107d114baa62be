using Tandorela.Game.Platform;

namespace Tandorela.Playtest.Fakes;

/// <summary>Hums a steady tone for as long as it is open.</summary>
public sealed class FakeMicrophone(TimeProvider time) : IMicrophone
{
    public const float Pitch = 440;

    private DateTimeOffset opened;
    private int rate;
    private long recorded;

    public bool IsOpen => rate > 0;

    public void Open(int sampleRate) => (rate, opened, recorded) = (sampleRate, time.GetUtcNow(), 0);

    public bool TryRead(Span<float> samples)
    {
        if ((time.GetUtcNow() - opened).TotalSeconds * rate < recorded + samples.Length)
        {
            return false;
        }

        foreach (ref var sample in samples)
        {
            sample = 0.4f * (float)Math.Sin(Math.Tau * Pitch * recorded++ / rate);
        }

        return true;
    }

    public void Close() => rate = 0;
}
