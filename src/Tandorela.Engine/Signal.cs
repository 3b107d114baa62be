namespace Tandorela.Engine;

/// <summary>
/// A list of listeners that may be changed while it is raised. Bindings, which builders make, are permanent; listeners can be
/// removed. One that throws does not keep the others from running.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    private int bindingCount;

    /// <summary>Replaced on every change, so a dispatch under way keeps the list it began with.</summary>
    private protected TListener[] All { get; private set; } = [];

    /// <summary>Whether a builder has bound it, so that raising it does what it is for.</summary>
    public bool IsBound => bindingCount > 0;

    public void Bind(TListener binding) => All = [.. All[..bindingCount], binding, .. All[bindingCount++..]];

    public void Listen(TListener listener) => All = [.. All, listener];

    public void Remove(TListener listener)
    {
        var index = Array.IndexOf(All, listener, bindingCount);
        if (index >= 0)
        {
            All = [.. All[..index], .. All[(index + 1)..]];
        }
    }

    public void RemoveListeners() => All = All[..bindingCount];
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var listener in All)
        {
            World.Current.Faults.Guard("A listener", listener);
        }
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var listener in All)
        {
            World.Current.Faults.Guard("A listener", value, listener);
        }
    }
}
