using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tweens;

/// <summary>A change over time that belongs to a node. It runs on while the node is hidden and dies with it.</summary>
public class Tween
{
    private const int Forever = -1;

    private readonly float duration;
    private Ease easing;
    private float delay;
    private float elapsed;
    private int passesLeft = 1;
    private bool swings;
    private bool backwards;
    private Action? started;
    private Action? completed;

    internal Tween(Node node, float duration)
    {
        Node = node;
        this.duration = duration;
        node.World.Tweens.Add(this);
    }

    public bool IsDone { get; internal set; }

    /// <summary>Whether it loops until it is cancelled.</summary>
    public bool IsEndless => passesLeft == Forever;

    internal Node Node { get; }

    private protected bool HasBegun { get; private set; }

    public Tween Ease(Ease ease)
    {
        easing = ease;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs when the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    /// <summary>Runs at the end, unless the tween is cancelled.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Plays from the start again and again, by default for ever.</summary>
    public Tween Loop(int times = Forever)
    {
        passesLeft = times;
        return this;
    }

    /// <summary>Plays there and back, by default for ever.</summary>
    public Tween PingPong(int times = Forever)
    {
        swings = true;
        return Loop(times == Forever ? Forever : times * 2);
    }

    /// <summary>Stops where it is, without its completion.</summary>
    public virtual void Cancel()
    {
        IsDone = true;
        Node.Tweens?.Remove(this);
    }

    internal virtual void Advance(float seconds)
    {
        elapsed += seconds;
        if (!HasBegun)
        {
            if (elapsed < delay)
            {
                return;
            }

            elapsed -= delay;
            HasBegun = true;
            started?.Invoke();
            if (IsDone)
            {
                return;
            }

            Begin();
        }

        while (elapsed >= duration && duration > 0 && passesLeft is Forever or > 1)
        {
            elapsed -= duration;
            passesLeft = IsEndless ? Forever : passesLeft - 1;
            backwards = swings && !backwards;
        }

        var share = elapsed >= duration ? 1 : elapsed / duration;
        Apply(easing.At(backwards ? 1 - share : share));
        if (share >= 1 && !IsDone)
        {
            Complete();
        }
    }

    private protected void Complete()
    {
        Cancel();
        completed?.Invoke();
    }

    private protected virtual void Begin() { }

    private protected virtual void Apply(float share) { }
}
