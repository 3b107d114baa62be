using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tweens;

/// <summary>Pauses, calls and tweens, one after another. Calls with nothing between them run in the same frame.</summary>
public sealed class Sequence : Tween
{
    private readonly Queue<Func<Tween?>> steps = new();
    private Tween? playing;

    internal Sequence(Node node) : base(node, 0)
    {
    }

    public Sequence Pause(float seconds) => Play(() => new Tween(Node, seconds));

    public Sequence Call(Action action) => Play(() =>
    {
        action();
        return null;
    });

    /// <summary>Starts a tween when its turn comes, and waits for it.</summary>
    public Sequence Play(Func<Tween?> start)
    {
        steps.Enqueue(start);
        return this;
    }

    public override void Cancel()
    {
        playing?.Cancel();
        base.Cancel();
    }

    internal override void Advance(float seconds)
    {
        while (!IsDone && playing is null or { IsDone: true })
        {
            if (steps.TryDequeue(out var start))
            {
                playing = start();
            }
            else
            {
                Complete();
            }
        }
    }
}
