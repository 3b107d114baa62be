namespace Tandorela.Desktop;

/// <summary>Measures how long each frame took, and how long to rest so that frames come at an even rate.</summary>
internal sealed class FramePacer(TimeProvider time)
{
    /// <summary>After a stall the game moves on by no more than this, so that nothing jumps across the screen.</summary>
    public const float LongestStep = 0.1f;

    private readonly long start = time.GetTimestamp();
    private TimeSpan lastStep;
    private TimeSpan due;

    private TimeSpan Now => time.GetElapsedTime(start);

    /// <summary>The seconds to step the world by.</summary>
    public float NextStep()
    {
        var before = lastStep;
        lastStep = Now;
        return MathF.Min((float)(lastStep - before).TotalSeconds, LongestStep);
    }

    /// <summary>The time until the next frame. A rest that ran over is made up for; frames that a stall missed are not.</summary>
    public TimeSpan NextRest(float framesPerSecond)
    {
        var now = Now;
        due += TimeSpan.FromSeconds(1 / framesPerSecond);
        due = due > now ? due : now;
        return due - now;
    }
}
