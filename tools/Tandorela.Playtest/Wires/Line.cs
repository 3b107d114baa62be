/*
 * Links the game to a real server socket, but moves bytes only when Network asks. What the game
 * sends waits in outgoing until SendWhatIsDue writes it and blocks until the server has handled
 * it. DeliverWhatIsDue reads what the server has sent into incoming and passes on what is due. The
 * server's own counts in traffic, compared with written and read, tell when each side has caught
 * up, so thread timing does not decide what a step sees.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tandorela.Game.Platform;
using Tandorela.Service.Net;

namespace Tandorela.Playtest.Wires;

/// <summary>
/// One connection of a <see cref="Network"/>. Bytes wait here, each way, until they are due; null stands for a close.
/// </summary>
public sealed class Line : IConnection
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly Socket socket;
    private readonly Network network;
    private readonly Traffic traffic;
    private readonly Queue<(DateTimeOffset Due, byte[]? Bytes)> outgoing = new();
    private readonly Queue<(DateTimeOffset Due, byte[]? Bytes)> incoming = new();
    /// <summary>
    /// Null until the game listens; until then, incoming bytes stay queued.
    /// </summary>
    private (Action<ReadOnlyMemory<byte>> Received, Action Ended)? listener;
    private long written;
    private long read;
    private bool serverHasClosed;
    private (DateTimeOffset At, TimeSpan Stall)? trouble;

    internal Line(Socket socket, FrameServer server, Network network)
    {
        (this.socket, Server, this.network) = (socket, server, network);
        // The server knows this connection by the socket's local port. It must have accepted it
        // already, which Network ensures by waiting for its first bytes.
        traffic = server.TrafficOf(((IPEndPoint)socket.LocalEndPoint!).Port)!;
    }

    /// <summary>The frames that the game has sent, each with its length.</summary>
    public List<byte[]> Sent { get; } = [];

    internal FrameServer Server { get; }

    internal bool IsOver { get; private set; }

    /// <summary>Hands the game bytes as if the server had sent them.</summary>
    public void Inject(byte[]? bytes) => incoming.Enqueue((network.Now.AddSeconds(network.Delay), bytes));

    void IConnection.Listen(Action<ReadOnlyMemory<byte>> received, Action ended) => listener = (received, ended);

    void IConnection.Send(byte[] bytes)
    {
        Sent.Add(bytes);
        outgoing.Enqueue((network.Now.AddSeconds(network.Delay), bytes));
    }

    /// <summary>
    /// The close queues behind earlier sends, so they still go out first.
    /// </summary>
    void IDisposable.Dispose() => outgoing.Enqueue((network.Now.AddSeconds(network.Delay), null));

    /// <summary>From that moment on, the server says and hears nothing for so long; or, for no time, it drops the line.</summary>
    internal void MeetTrouble(DateTimeOffset at, TimeSpan stall) => trouble = (at, stall);

    /// <summary>Closes it as the end of the game's process would.</summary>
    internal void Cut()
    {
        socket.Dispose();
        IsOver = true;
        // Waits for the server to notice, so that the next step finds the connection closed on
        // both sides.
        Await(() => traffic.Closed);
    }

    /// <summary>Returns once the server has dealt with all of it.</summary>
    internal void SendWhatIsDue()
    {
        if (IsStalled)
        {
            return;
        }

        var before = written;
        // Cut sets IsOver, so anything queued after a close is not sent.
        while (!IsOver && outgoing.TryPeek(out var next) && next.Due <= network.Now)
        {
            if (outgoing.Dequeue().Bytes is not { } bytes)
            {
                Cut();
            }
            else if (!traffic.Closed)
            {
                // This overload reports an error without throwing, so only bytes that really went
                // out are counted, and AwaitHandling does not wait for others.
                written += network.Pieces(bytes).Sum(piece => socket.Send(piece, SocketFlags.None, out _));
            }
        }

        if (written != before)
        {
            AwaitHandling();
        }
    }

    internal void DeliverWhatIsDue()
    {
        // Trouble waits for a listener, since a drop has to be reported to one.
        if (trouble is var (at, stall) && at <= network.Now && !IsOver && listener is var (_, hangUp))
        {
            if (stall == TimeSpan.Zero)
            {
                trouble = null;
                network.Faults.Note("server connections dropped", network.Now);
                Cut();
                // Called directly, not through incoming: Network removes the line after this pass,
                // and what was still queued is lost with it.
                hangUp();
                return;
            }

            // A stall of 5 seconds from second 10 ends at the first delivery at or after second
            // 15. Clearing trouble releases the bytes held in both directions.
            if (at + stall <= network.Now)
            {
                trouble = null;
                network.Faults.Note("server connections stalled", network.Now);
            }
        }

        if (IsStalled)
        {
            return;
        }

        // The socket blocks, so it is read only when the counts promise bytes or the server has
        // closed.
        if (!IsOver && !serverHasClosed && (read < traffic.BytesSent || traffic.Closed))
        {
            Read();
        }

        // With no delay, bytes just read are due at once and go out in this same call.
        while (listener is var (received, ended) && incoming.TryPeek(out var next) && next.Due <= network.Now)
        {
            if (incoming.Dequeue().Bytes is not { } bytes)
            {
                ended();
                continue;
            }

            foreach (var piece in network.Pieces(bytes))
            {
                received(piece);
            }
        }
    }

    /// <summary>
    /// Tests only the start; the end comes when DeliverWhatIsDue clears trouble.
    /// </summary>
    private bool IsStalled => trouble is var (at, stall) && stall > TimeSpan.Zero && at <= network.Now;

    /// <summary>
    /// Measures real time, not the realm's, and throws after HangLimit so that a stuck server
    /// cannot hang the run.
    /// </summary>
    private static void Await(Func<bool> condition)
    {
        var start = Stopwatch.GetTimestamp();
        for (var spinner = default(SpinWait); !condition(); spinner.SpinOnce(sleep1Threshold: 2000))
        {
            if (Stopwatch.GetElapsedTime(start) > HangLimit)
            {
                throw new TimeoutException("A server does not keep up.");
            }
        }
    }

    private void AwaitHandling() => Await(() => traffic.BytesHandled >= written || traffic.Closed);

    private void Read()
    {
        // Taken before BytesSent, as the server runs on meanwhile: a close seen here cannot hide
        // bytes that are counted afterwards.
        var closes = traffic.Closed;
        var bytes = new byte[traffic.BytesSent - read];
        var count = 0;
        // Receive may return less than was asked for, so it repeats until the buffer is full or
        // the stream ends.
        while (count < bytes.Length && socket.Receive(bytes.AsSpan(count), SocketFlags.None, out _) is > 0 and var more)
        {
            count += more;
        }

        read += count;
        serverHasClosed = closes || count < bytes.Length;
        if (count > 0)
        {
            Inject(bytes[..count]);
        }

        // Queued after the last bytes, so the game gets them before it hears of the close.
        if (serverHasClosed)
        {
            Inject(null);
        }
    }
}
