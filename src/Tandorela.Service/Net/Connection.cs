using System.Net.Sockets;
using System.Threading.Channels;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Net;

/// <summary>One accepted socket, with a queue in front of it so that a slow reader holds up nobody else.</summary>
internal sealed class Connection(int id, Socket socket) : IPeer
{
    private const long MaxBacklogBytes = 2L * FrameCutter.DefaultMaxLength;

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private long bytesWritten;

    public int Id => id;

    public Traffic Traffic { get; } = new();

    public void Send(Packet message)
    {
        var frame = message.WriteLength().ToArray();
        if (Traffic.BytesSent - Interlocked.Read(ref bytesWritten) > MaxBacklogBytes)
        {
            Abort();
        }
        else if (!Traffic.Closed)
        {
            Traffic.CountSent(frame.Length);
            outbox.Writer.TryWrite(frame);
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
