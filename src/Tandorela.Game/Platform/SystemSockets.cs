/*
 * Opens TCP connections and measures the delay to a server. Connect and Ping share Open, which
 * turns a failed, cancelled or overdue attempt into null. A Connection runs a write loop from its
 * construction and a read loop once Listen is called. Disposing it completes the outbox; the write
 * loop then drains it and disposes the stream, which closes the socket and so ends the read loop
 * too.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tandorela.Game.Platform;

/// <summary>The operating system's sockets.</summary>
public sealed class SystemSockets : ISockets
{
    private const int SmallestBuffer = 256;
    private const int LargestBuffer = 1 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The buffer size is clamped rather than refused: 0 becomes 256, and 2,000,000 becomes
    /// 1,048,576.
    /// </summary>
    public async Task<IConnection?> Connect(string host, int port, int bufferSize, CancellationToken cancel) =>
        await Open(host, port, cancel) is { } socket
            ? new Connection(socket, Math.Clamp(bufferSize, SmallestBuffer, LargestBuffer))
            : null;

    /// <summary>Where ICMP is not allowed or not answered, it times a connection instead.</summary>
    public async Task<int> Ping(string host, int port, CancellationToken cancel)
    {
        if (await Echo(host, cancel) is { } roundTrip)
        {
            // A reply within the same millisecond counts as 1, so a result is either positive or
            // the -1 for no answer at all.
            return Math.Max(roundTrip, 1);
        }

        var watch = Stopwatch.StartNew();
        // The time measured includes looking up the host name; the socket is closed as soon as the
        // method returns.
        using var socket = await Open(host, port, cancel);
        return socket is null ? -1 : Math.Max((int)watch.ElapsedMilliseconds, 1);
    }

    private static async Task<int?> Echo(string host, CancellationToken cancel)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, TimeSpan.FromSeconds(2), cancellationToken: cancel);
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : null;
        }
        catch (Exception failure) when (failure is PingException or PlatformNotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    private static async Task<Socket?> Open(string host, int port, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        // Either the caller's token or the five seconds of Patience ends the attempt.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(Patience);
        try
        {
            await socket.ConnectAsync(host, port, limit.Token);
            return socket;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or ArgumentException)
        {
            // A failed socket is disposed here. One that is returned belongs to the caller: Ping
            // disposes it, and a Connection hands it to its stream.
            socket.Dispose();
            return null;
        }
    }

    private sealed class Connection : IConnection
    {
        private readonly NetworkStream stream;
        private readonly byte[] receiveBuffer;
        /// <summary>
        /// Write is the single reader that this option promises; a second one would break that.
        /// </summary>
        private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });

        public Connection(Socket socket, int bufferSize)
        {
            stream = new NetworkStream(socket, ownsSocket: true);
            receiveBuffer = new byte[bufferSize];
            _ = Task.Run(() => UntilBroken(Write, then: stream.Dispose));
        }

        /// <summary>
        /// Both callbacks run on pool threads, not on the caller's. Call it once for a connection,
        /// since a second loop would share receiveBuffer.
        /// </summary>
        public void Listen(Action<ReadOnlyMemory<byte>> received, Action ended) =>
            _ = Task.Run(() => UntilBroken(() => Read(received), ended));

        /// <summary>
        /// Queues the array itself and returns at once, so the caller must not change it
        /// afterwards. After Dispose the bytes are dropped.
        /// </summary>
        public void Send(byte[] bytes) => outbox.Writer.TryWrite(bytes);

        /// <summary>What was sent before still goes out.</summary>
        public void Dispose() => outbox.Writer.TryComplete();

        private static async Task UntilBroken(Func<Task> loop, Action then)
        {
            try
            {
                await loop();
            }
            catch (Exception failure) when (failure is IOException or ObjectDisposedException)
            {
                // A reset by the server and a close by the game end a loop just as an orderly close does.
            }

            then();
        }

        private async Task Read(Action<ReadOnlyMemory<byte>> received)
        {
            // A count of 0 means the other side has finished sending, and ends the loop.
            while (await stream.ReadAsync(receiveBuffer) is > 0 and var count)
            {
                // The memory is a view of the reused buffer, valid only during the call; a
                // receiver that keeps the bytes must copy them.
                received(receiveBuffer.AsMemory(0, count));
            }
        }

        private async Task Write()
        {
            await foreach (var bytes in outbox.Reader.ReadAllAsync())
            {
                await stream.WriteAsync(bytes);
            }
        }
    }
}
