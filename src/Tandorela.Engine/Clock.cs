namespace Tandorela.Engine;

/// <summary>A world's time. Game time can be scaled or paused; real time cannot.</summary>
public sealed class Clock(TimeProvider provider)
{
    public TimeProvider Provider => provider;

    /// <summary>The device's local date and time.</summary>
    public DateTime Now => provider.GetLocalNow().DateTime;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the world began.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        RealDeltaTime = seconds;
        DeltaTime = seconds * Scale;
        RealTime += RealDeltaTime;
        Time += DeltaTime;
    }
}
