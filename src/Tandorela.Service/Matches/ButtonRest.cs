namespace Tandorela.Service.Matches;

/// <summary>A button of the game's that rests after each use. What comes from it while it would still rest is dropped.</summary>
internal sealed class ButtonRest
{
    /// <summary>The timestamp of the latest use that was passed on, if any.</summary>
    private long? lastUse;

    /// <summary>Whether the button could have been used now; if so, this use is passed on and it rests again.</summary>
    public bool TryUse(TimeProvider time, TimeSpan rest)
    {
        var now = time.GetTimestamp();
        if (lastUse is { } last && time.GetElapsedTime(last, now) < rest)
        {
            return false;
        }

        lastUse = now;
        return true;
    }
}
