namespace Tandorela.Game.Menu;

/// <summary>Writes a remaining time as hours, minutes and seconds, once for each second. Whole days are left out.</summary>
public sealed class Countdown
{
    private long? shownSeconds;

    /// <summary>The time's text, or null if that is still the one given last.</summary>
    public string? Tick(TimeSpan left)
    {
        var seconds = (long)left.TotalSeconds;
        if (seconds == shownSeconds)
        {
            return null;
        }

        shownSeconds = seconds;
        return $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    /// <summary>Makes the next tick answer, for a label that has shown something else meanwhile.</summary>
    public void Reset() => shownSeconds = null;
}
