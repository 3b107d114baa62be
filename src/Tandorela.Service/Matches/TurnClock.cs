namespace Tandorela.Service.Matches;

/// <summary>
/// One turn's time, in whole seconds. The tick that shows 1 is what locks the owner's input, so the turn runs out only two
/// ticks after it: a move made just before the lock has that long to arrive.
/// </summary>
internal sealed class TurnClock
{
    public const int TurnSeconds = 15;

    private const int LockingSecond = 1;
    private const int GraceTicks = 2;

    private int? ticksSinceLock;

    public int Seconds { get; private set; } = TurnSeconds;

    /// <summary>False until the owner says that the hand-over is done, and again while a move or a skill plays.</summary>
    public bool Running { get; private set; }

    public bool RanOut => ticksSinceLock >= GraceTicks;

    /// <summary>Whether the owner has let it run in this turn: until then, its hand-over is still on screen.</summary>
    public bool HasRun { get; private set; }

    public void Hold() => Running = false;

    public void Release()
    {
        (Running, HasRun) = (true, true);
        ForgetLock();
    }

    /// <summary>The owner has been given input back, so it has to be locked anew before the turn can run out.</summary>
    public void ForgetLock()
    {
        ticksSinceLock = null;
        Seconds = Math.Max(Seconds, LockingSecond);
    }

    public void CountSecond()
    {
        if (ticksSinceLock is null)
        {
            Seconds = Math.Max(Seconds - 1, LockingSecond);
            ticksSinceLock = Seconds == LockingSecond ? 0 : null;
        }
        else
        {
            Seconds = 0;
            ticksSinceLock++;
        }
    }
}
