using System.Diagnostics;

namespace Tandorela.Playtest.Benches;

/// <summary>The time that some work took, and the bytes that it allocated on this thread.</summary>
internal readonly record struct Cost(double Milliseconds, long Bytes)
{
    public static Cost Of<T>(T state, Action<T> work)
    {
        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work(state);
        return new Cost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
