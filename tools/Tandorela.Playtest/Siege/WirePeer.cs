using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Tandorela.Wire.Net;

namespace Tandorela.Playtest.Siege;

/// <summary>A client of the game, chat or voice server from an address of the loopback network, reading all the while.</summary>
internal sealed class WirePeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Socket socket;
    private readonly Channel<Packet> frames = Channel.CreateUnbounded<Packet>();

    private WirePeer(Socket socket)
    {
        this.socket = socket;
        _ = Task.Run(ReadAllAsync);
    }

    /// <summary>Whether the server has hung up.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>A connection that the server greets, or null when it refuses or closes it first.</summary>
    public static async Task<WirePeer?> ConnectAsync(byte host, int port)
    {
        var socket = Open(host, port);
        if (socket is null)
        {
            return null;
        }

        var peer = new WirePeer(socket);
        if (await peer.NextAsync(id => id == 1) is null)
        {
            peer.Dispose();
            return null;
        }

        return peer;
    }

    /// <summary>A bare connection, from 127.0.0.<paramref name="host"/>, that nothing reads; null if none can be made.</summary>
    /// <param name="buffer">The bytes that the system may hold for it unread; by default as many as it likes.</param>
    public static Socket? Open(byte host, int port, int? buffer = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (buffer is { } bytes)
        {
            socket.ReceiveBufferSize = bytes;
        }

        try
        {
            socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, host]), 0));
            socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>A game or chat message: its id, a client id of 0, its fields.</summary>
    public void Send(int id, Action<Packet> fields)
    {
        var message = new Packet(id).Write(0);
        fields(message);
        SendRaw(message.WriteLength().ToArray());
    }

    public void SendRaw(byte[] bytes)
    {
        try
        {
            socket.Send(bytes);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            IsClosed = true;
        }
    }

    /// <summary>
    /// The next message that is wanted, from its id on, passing over the others; or null if none comes in time.
    /// </summary>
    public async Task<Packet?> NextAsync(Func<int, bool> wanted, TimeSpan? patience = null)
    {
        using var limit = new CancellationTokenSource(patience ?? Patience);
        try
        {
            while (await frames.Reader.ReadAsync(limit.Token) is var frame)
            {
                if (wanted(frame.ReadInt(moveReadPos: false)))
                {
                    return frame;
                }
            }
        }
        catch (Exception ended) when (ended is OperationCanceledException or ChannelClosedException)
        {
        }

        return null;
    }

    /// <summary>Whether the server hangs up within the time.</summary>
    public async Task<bool> IsDroppedAsync(TimeSpan patience)
    {
        await NextAsync(_ => false, patience);
        return IsClosed;
    }

    public void Dispose() => socket.Dispose();

    private async Task ReadAllAsync()
    {
        var (cutter, buffer) = (new FrameCutter(), new byte[64 * 1024]);
        try
        {
            while (await socket.ReceiveAsync(buffer) is > 0 and var count)
            {
                cutter.HandleData(buffer.AsSpan(0, count), frame => frames.Writer.TryWrite(new Packet(frame)));
            }
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
        }

        IsClosed = true;
        frames.Writer.TryComplete();
    }
}
