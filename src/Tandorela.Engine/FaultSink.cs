namespace Tandorela.Engine;

/// <summary>Something that went wrong and that the game carried on from.</summary>
public sealed record Fault(string Message, Exception? Cause = null)
{
    public override string ToString() => Cause is null ? Message : $"{Message}: {Cause}";
}

/// <summary>Where every swallowed failure of a world ends up. The player sees nothing of it; a test fails on it.</summary>
public sealed class FaultSink
{
    private const int Kept = 100;

    private readonly List<Fault> faults = [];
    private readonly Lock gate = new();

    public event Action<Fault>? Reported;

    /// <summary>Hands over the faults reported since the last call, or the first hundred of them.</summary>
    public IReadOnlyList<Fault> Take()
    {
        lock (gate)
        {
            Fault[] taken = faults.Count == 0 ? [] : [.. faults];
            faults.Clear();
            return taken;
        }
    }

    /// <summary>Any thread may report.</summary>
    public void Report(string message, Exception? cause = null)
    {
        var fault = new Fault(message, cause);
        lock (gate)
        {
            if (faults.Count < Kept)
            {
                faults.Add(fault);
            }
        }

        Reported?.Invoke(fault);
    }

    /// <summary>Runs an action and reports what it throws.</summary>
    public void Guard(string what, Action action) => Guard(what, action, static action => action());

    /// <summary>The same without a closure, for code that runs every frame.</summary>
    public void Guard<T>(string what, T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception failure)
        {
            Report(what, failure);
        }
    }
}
