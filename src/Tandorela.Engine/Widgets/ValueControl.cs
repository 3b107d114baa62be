namespace Tandorela.Engine.Widgets;

/// <summary>A control that holds a value.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T value = initial;

    /// <summary>For the control's look: raised on every change, also a quiet one.</summary>
    public event Action<T>? Shown;

    /// <summary>Raised when the player or the code changes the value.</summary>
    public Signal<T> Changed { get; } = new();

    public T Value
    {
        get => value;
        set
        {
            if (SetQuietly(value))
            {
                Changed.Raise(this.value);
            }
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>, and tells whether it was a change.</summary>
    public bool SetQuietly(T wanted)
    {
        var earlier = value;
        value = Constrain(wanted);
        Show(value);
        Shown?.Invoke(value);
        return !EqualityComparer<T>.Default.Equals(earlier, value);
    }

    protected virtual T Constrain(T wanted) => wanted;

    protected virtual void Show(T shown) { }
}
