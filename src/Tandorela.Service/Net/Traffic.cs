namespace Tandorela.Service.Net;

/// <summary>
/// How far one connection has got, readable from any thread. With these, a program that holds both the clients and the
/// servers can wait until nothing is under way: first until every connection's <see cref="BytesHandled"/> equals what its
/// client wrote, and only then until every client has read its <see cref="BytesSent"/>.
/// </summary>
public sealed class Traffic
{
    private long bytesHandled;
    private long bytesSent;
    private volatile bool closed;

    /// <summary>Bytes received, counted once all that they caused is in <see cref="BytesSent"/>, on every connection.</summary>
    public long BytesHandled => Interlocked.Read(ref bytesHandled);

    /// <summary>Bytes sent to the client or queued for it.</summary>
    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>The server has let go of the connection and told whom it concerns. Nothing more is handled or sent.</summary>
    public bool Closed => closed;

    internal void CountHandled(int bytes) => Interlocked.Add(ref bytesHandled, bytes);

    internal void CountSent(int bytes) => Interlocked.Add(ref bytesSent, bytes);

    internal void MarkClosed() => closed = true;
}
