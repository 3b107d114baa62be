using System.Diagnostics;

namespace Tandorela.Service.Net;

/// <summary>
/// How far one connection has got, readable from any thread. With these, a program that holds both the clients and the
/// servers can wait until nothing is under way: first until every connection's <see cref="BytesHandled"/> equals what its
/// client wrote, and only then until every client has read its <see cref="BytesSent"/>.
/// </summary>
public sealed class Traffic
{
    private readonly object progress = new();
    private long bytesHandled;
    private long bytesSent;
    private volatile bool closed;

    /// <summary>Bytes received, counted once all that they caused is in <see cref="BytesSent"/>, on every connection.</summary>
    public long BytesHandled => Interlocked.Read(ref bytesHandled);

    /// <summary>Bytes sent to the client or queued for it.</summary>
    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>The server has let go of the connection and told whom it concerns. Nothing more is handled or sent.</summary>
    public bool Closed => closed;

    /// <summary>
    /// Blocks until a condition on <see cref="BytesHandled"/> or <see cref="Closed"/> holds, without spinning: it is looked at
    /// again whenever either changes.
    /// </summary>
    /// <returns>Whether it holds; false once the limit has passed without it.</returns>
    public bool WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var start = Stopwatch.GetTimestamp();
        lock (progress)
        {
            while (!condition())
            {
                var left = limit - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero || !Monitor.Wait(progress, left))
                {
                    return condition();
                }
            }

            return true;
        }
    }

    internal void CountHandled(int bytes)
    {
        Interlocked.Add(ref bytesHandled, bytes);
        Changed();
    }

    internal void CountSent(int bytes) => Interlocked.Add(ref bytesSent, bytes);

    internal void MarkClosed()
    {
        closed = true;
        Changed();
    }

    private void Changed()
    {
        lock (progress)
        {
            Monitor.PulseAll(progress);
        }
    }
}
