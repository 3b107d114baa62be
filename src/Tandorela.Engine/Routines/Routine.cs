/*
 * Steps through an iterator of waits on behalf of a node. RoutineRunner asks IsWaitOver and then
 * calls Advance, which runs the steps until they yield a wait that still holds. Nested steps
 * replace the current iterator while their callers wait on a stack, so one routine covers the
 * whole chain.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Engine.Routines;

/// <summary>A running sequence of steps and waits.</summary>
public sealed class Routine
{
    private readonly Node host;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private long waitFrame;
    private double due;

    internal Routine(Node host, Component? owner, IEnumerator<Wait> steps)
    {
        this.host = host;
        this.steps = steps;
        Owner = owner;
    }

    /// <summary>Whether it ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component? Owner { get; }

    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    public void Stop()
    {
        // The flag ends the loop in Advance and lets RoutineRunner drop the routine at its next
        // sweep; only the host's list is changed here.
        IsDone = true;
        host.Routines?.Remove(this);
    }

    public override string ToString() => $"The routine {steps.GetType().Name} on {host.Path}";

    /// <summary>
    /// A timed wait also needs a later frame, so zero seconds still last one, while conditions,
    /// routines, tweens and tasks can be over at once. EndOfFrame counts as over here because
    /// RoutineRunner.Resume picks its moment.
    /// </summary>
    internal bool IsWaitOver(Clock clock) => wait.Kind switch
    {
        WaitKind.NextFrame => clock.Frame > waitFrame,
        WaitKind.Seconds => clock.Frame > waitFrame && clock.Time >= due,
        WaitKind.RealSeconds => clock.Frame > waitFrame && clock.RealTime >= due,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => ((Routine)wait.Subject!).IsDone,
        WaitKind.Tweens => !((Node)wait.Subject!).IsTweening(),
        WaitKind.Task => HasSucceeded((Task)wait.Subject!),
        _ => true,
    };

    /// <summary>Runs on to the next wait that is not already over.</summary>
    internal void Advance(Clock clock)
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                ReturnToCaller();
                continue;
            }

            wait = steps.Current;
            waitFrame = clock.Frame;
            // An absolute time on the clock that the wait uses: Seconds(2) yielded at 10 is due at
            // 12.
            due = (wait.Kind == WaitKind.RealSeconds ? clock.RealTime : clock.Time) + wait.Duration;
            if (wait.Kind == WaitKind.Steps)
            {
                (callers ??= new()).Push(steps);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (IsDone || WaitsForEndOfFrame || !IsWaitOver(clock))
            {
                // A step may have stopped its own routine before yielding, and then its wait must
                // not be tested.
                return;
            }
        }
    }

    private static bool HasSucceeded(Task task)
    {
        if (task.IsCompleted)
        {
            // Throws the task's own failure, which RoutineRunner.Advance reports before it stops
            // the routine.
            task.GetAwaiter().GetResult();
            return true;
        }

        return false;
    }

    private void ReturnToCaller()
    {
        // The caller goes on within the same Advance, so the end of nested steps costs no frame.
        if (callers is not null && callers.TryPop(out var caller))
        {
            steps = caller;
        }
        else
        {
            Stop();
        }
    }
}
