namespace Tandorela.Engine;

/// <summary>Runs work that leaves the world (requests, look-ups, files) without holding up its frames.</summary>
public sealed class OutsideWork(Clock clock, bool lockstep) : IDisposable
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly Queue<(double Due, Action Finish)> waiting = new();
    private readonly CancellationTokenSource closing = new();

    /// <summary>
    /// In lockstep, the seconds of game time that each job appears to take. It lets a test play a slow network.
    /// </summary>
    public float Latency { get; set; }

    /// <summary>Outside lockstep, jobs wait for this: a host may still be starting what they call.</summary>
    public Task Ready { get; set; } = Task.CompletedTask;

    /// <summary>In lockstep, whether no job is under way.</summary>
    public bool IsIdle => waiting.Count == 0;

    /// <summary>Runs the job on the thread pool. In lockstep, jobs run one by one, in order, within the next step.</summary>
    public Task<T> Run<T>(Func<CancellationToken, Task<T>> job)
    {
        var token = closing.Token;
        if (!lockstep)
        {
            return Ready.ContinueWith(_ => job(token), TaskScheduler.Default).Unwrap();
        }

        var answer = new TaskCompletionSource<T>();
        waiting.Enqueue((clock.RealTime + Latency, Finish));
        return answer.Task;

        void Finish()
        {
            var running = Task.Run(() => job(token));
            if (Task.WaitAny([running], HangLimit) < 0)
            {
                throw new TimeoutException("Outside work did not end.");
            }

            answer.SetFromTask(running);
        }
    }

    public void Dispose() => closing.Cancel();

    internal void Deliver()
    {
        while (waiting.TryPeek(out var job) && job.Due < clock.RealTime)
        {
            waiting.Dequeue().Finish();
        }
    }
}
