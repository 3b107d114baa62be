using System.Collections.Concurrent;

namespace Tandorela.Engine;

/// <summary>Brings every <c>await</c> back to the world's thread, and whatever it throws to the fault sink.</summary>
internal sealed class WorldContext(FaultSink faults) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted so far. What that posts in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            faults.Guard("An asynchronous operation", work, static work => work.Callback(work.State));
        }
    }
}
