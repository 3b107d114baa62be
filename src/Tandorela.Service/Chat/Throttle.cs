namespace Tandorela.Service.Chat;

/// <summary>How fast somebody may go on: a few times at once, then at a steady pace. Any thread may use it.</summary>
/// <param name="burst">How many at once, after a rest.</param>
/// <param name="interval">How long it takes to earn one more.</param>
internal sealed class Throttle(TimeProvider time, int burst, TimeSpan interval)
{
    private readonly Lock turn = new();
    private readonly Dictionary<int, (double Allowed, long Since)> allowances = [];

    /// <summary>A player writes five lines at once and then one a second, in the chat and over HTTP alike.</summary>
    public static Throttle ForWriters(TimeProvider time) => new(time, burst: 5, TimeSpan.FromSeconds(1));

    /// <summary>Whether this one may go on now, which is then counted.</summary>
    public bool Allows(int key)
    {
        lock (turn)
        {
            var now = time.GetTimestamp();
            var (allowed, since) = allowances.GetValueOrDefault(key, (burst, now));
            allowed = Math.Min(burst, allowed + (time.GetElapsedTime(since, now) / interval));
            allowances[key] = (allowed >= 1 ? allowed - 1 : allowed, now);
            return allowed >= 1;
        }
    }

    /// <summary>Forgets one that will not come again.</summary>
    public void Forget(int key)
    {
        lock (turn)
        {
            allowances.Remove(key);
        }
    }
}
