namespace Tandorela.Engine;

/// <summary>Runs work that leaves the world (requests, look-ups, files) without holding up its frames.</summary>
public sealed class OutsideWork(Clock clock, bool lockstep) : IDisposable
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly Queue<(double Due, Action Finish)> waiting = new();
    private readonly List<(double Due, Action Deliver)> late = [];
    private readonly CancellationTokenSource closing = new();
    private CancellationTokenSource? underWay;

    /// <summary>
    /// In lockstep, the seconds of game time that each job appears to take. It lets a test play a slow network.
    /// </summary>
    public float Latency { get; set; }

    /// <summary>Outside lockstep, jobs wait for this: a host may still be starting what they call.</summary>
    public Task Ready { get; set; } = Task.CompletedTask;

    /// <summary>In lockstep, whether no job is under way.</summary>
    public bool IsIdle => waiting.Count == 0 && late.Count == 0;


    /// <summary>Runs the job on the thread pool. In lockstep, jobs run one by one, in order, within the next step.</summary>
    public Task<T> Run<T>(Func<CancellationToken, Task<T>> job) => Run(job, Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Runs a job whose token is also cancelled once it has taken so long. In lockstep, a job that ends by its limit seems to
    /// have taken all of it: its answer comes that much game time after it began.
    /// </summary>
    public Task<T> Run<T>(Func<CancellationToken, Task<T>> job, TimeSpan limit)
    {
        var token = closing.Token;
        if (!lockstep)
        {
            return Ready.ContinueWith(_ => Limited(token, limit, job), TaskScheduler.Default).Unwrap();
        }

        var answer = new TaskCompletionSource<T>();
        waiting.Enqueue((clock.RealTime + Latency, Finish));
        return answer.Task;

        void Finish()
        {
            using var limited = CancellationTokenSource.CreateLinkedTokenSource(token);
            if (limit != Timeout.InfiniteTimeSpan)
            {
                limited.CancelAfter(limit);
            }

            Volatile.Write(ref underWay, limited);
            var running = Task.Run(() => job(limited.Token));
            var ended = Task.WaitAny([running], HangLimit);
            Volatile.Write(ref underWay, null);
            if (ended < 0)
            {
                throw new TimeoutException("Outside work did not end.");
            }

            if (limited.IsCancellationRequested && !token.IsCancellationRequested)
            {
                late.Add((clock.RealTime + limit.TotalSeconds, () => answer.SetFromTask(running)));
            }
            else
            {
                answer.SetFromTask(running);
            }
        }
    }

    /// <summary>
    /// In lockstep, tells the job under way that it will get no answer, so that it ends as it would at its limit. A stand-in
    /// for a silent server calls this, since in lockstep no game time passes while a job runs.
    /// </summary>
    public void Stall()
    {
        try
        {
            Volatile.Read(ref underWay)?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The job has just ended.
        }
    }

    public void Dispose() => closing.Cancel();

    internal void Deliver()
    {
        while (waiting.TryPeek(out var job) && job.Due < clock.RealTime)
        {
            waiting.Dequeue().Finish();
        }

        for (var i = 0; i < late.Count; i++)
        {
            if (late[i].Due < clock.RealTime)
            {
                var deliver = late[i].Deliver;
                late.RemoveAt(i--);
                deliver();
            }
        }
    }

    private static async Task<T> Limited<T>(CancellationToken token, TimeSpan limit, Func<CancellationToken, Task<T>> job)
    {
        using var limited = CancellationTokenSource.CreateLinkedTokenSource(token);
        if (limit != Timeout.InfiniteTimeSpan)
        {
            limited.CancelAfter(limit);
        }

        return await job(limited.Token);
    }
}
