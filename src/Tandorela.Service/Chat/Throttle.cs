namespace Tandorela.Service.Chat;

/// <summary>How fast a player may write: a few lines at once, then one a second.</summary>
internal sealed class Throttle(TimeProvider time)
{
    private const int Burst = 5;
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly Dictionary<int, (double Lines, long Since)> allowances = [];

    /// <summary>Whether the player may write a line now, which is then counted.</summary>
    public bool Allows(int playerId)
    {
        var now = time.GetTimestamp();
        var (lines, since) = allowances.GetValueOrDefault(playerId, (Burst, now));
        lines = Math.Min(Burst, lines + (time.GetElapsedTime(since, now) / Interval));
        allowances[playerId] = (lines >= 1 ? lines - 1 : lines, now);
        return lines >= 1;
    }
}
