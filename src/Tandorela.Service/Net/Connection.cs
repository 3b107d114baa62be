using System.Net.Sockets;
using System.Threading.Channels;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Net;

/// <summary>
/// One accepted socket, with a small queue in front of it so that a slow reader holds up nobody else. A client that leaves
/// the queue full for <see cref="FullSeconds"/>, or lets it grow past <see cref="MostQueuedBytes"/>, is hung up on.
/// </summary>
internal sealed class Connection(int id, Socket socket) : IPeer
{
    /// <summary>Beyond this the queue is full.</summary>
    public const int QueueBytes = 256 * 1024;

    public const int MostQueuedBytes = 4 * 1024 * 1024;

    public const int FullSeconds = 10;

    private static readonly TimeSpan RoomCheck = TimeSpan.FromMilliseconds(10);

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private long bytesWritten;
    private int secondsFull;

    public int Id => id;

    public Traffic Traffic { get; } = new();

    /// <summary>Whether more than <see cref="QueueBytes"/> wait for the client.</summary>
    public bool IsFull => Queued > QueueBytes;

    private long Queued => Traffic.BytesSent - Interlocked.Read(ref bytesWritten);

    /// <summary>A frame of any size goes into an empty queue, so that every answer can be had by a client that reads.</summary>
    public void Send(Packet message)
    {
        var frame = message.WriteLength().ToArray();
        if (Queued is > 0 and var queued && queued + frame.Length > MostQueuedBytes)
        {
            Abort();
        }
        else if (!Traffic.Closed)
        {
            Traffic.CountSent(frame.Length);
            outbox.Writer.TryWrite(frame);
        }
    }

    /// <summary>Returns once the queue is no longer full, or the connection is closed.</summary>
    public async Task RoomAsync()
    {
        while (IsFull && !Traffic.Closed)
        {
            await Task.Delay(RoomCheck, TimeProvider.System);
        }
    }

    /// <summary>Comes once a second, and hangs up on a client that has left its queue full for too long.</summary>
    public void CountSecond()
    {
        secondsFull = IsFull ? secondsFull + 1 : 0;
        if (secondsFull >= FullSeconds)
        {
            Abort();
        }
    }

    public void Close()
    {
        Traffic.MarkClosed();
        outbox.Writer.TryComplete();
    }

    /// <summary>Hangs up without waiting for the queue.</summary>
    public void Abort()
    {
        Close();
        socket.Dispose();
    }

    /// <summary>Answers the number of bytes read, or 0 when the connection is gone.</summary>
    public async ValueTask<int> ReadAsync(Memory<byte> buffer)
    {
        try
        {
            return await socket.ReceiveAsync(buffer);
        }
        catch (Exception failure) when (IsHangUp(failure))
        {
            return 0;
        }
    }

    /// <summary>Writes the queue out until the connection closes, then releases the socket.</summary>
    public async Task WriteAllAsync()
    {
        try
        {
            socket.NoDelay = true;
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            await using var stream = new NetworkStream(socket);
            await foreach (var frame in outbox.Reader.ReadAllAsync())
            {
                await stream.WriteAsync(frame);
                Interlocked.Add(ref bytesWritten, frame.Length);
            }

            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception failure) when (IsHangUp(failure))
        {
            // The reading side finds the socket gone too, and tells the protocol.
        }
        finally
        {
            socket.Dispose();
        }
    }

    private static bool IsHangUp(Exception failure) => failure is SocketException or IOException or ObjectDisposedException;
}
