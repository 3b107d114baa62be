using System.Net;
using System.Net.Sockets;
using Tandorela.Service.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Tests.Net;

/// <summary>A real socket, driven by a test. It waits on the server's counters, so "nothing came" can be asserted too.</summary>
internal sealed class ScriptedClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly FrameCutter cutter = new();
    private readonly Traffic traffic;
    private long written;
    private long read;

    public ScriptedClient(FrameServer server)
    {
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        socket.Connect(IPAddress.Loopback, server.Port);
        socket.Receive(new byte[1], SocketFlags.Peek);
        traffic = server.TrafficOf(((IPEndPoint)socket.LocalEndPoint!).Port)!;
    }

    /// <summary>Whether the server has hung up, as seen on the socket itself.</summary>
    public bool WasDropped
    {
        get
        {
            Take();
            return traffic.Closed && socket.Poll(Patience, SelectMode.SelectRead) && socket.Available == 0;
        }
    }

    /// <summary>The bytes of some values as they travel. A text is written as UTF-8, which for ASCII is the same.</summary>
    public static byte[] Encode(params object[] values) =>
    [
        .. values.SelectMany(value => value switch
        {
            int number => BitConverter.GetBytes(number),
            float number => BitConverter.GetBytes(number),
            bool flag => BitConverter.GetBytes(flag),
            string text => new Packet().WriteUTF(text).ToArray(),
            IEnumerable<int> numbers => numbers.SelectMany(BitConverter.GetBytes),
            _ => (byte[])value,
        }),
    ];

    public static byte[] Hex(string pairs) => Convert.FromHexString(pairs.Replace(" ", "", StringComparison.Ordinal));

    /// <summary>Sends a game or chat message, with a client id of 0.</summary>
    public void Send(int id, params object[] fields) => SendFrame([id, 0, .. fields]);

    public void SendFrame(params object[] values) => SendRaw(new Packet(Encode(values)).WriteLength().ToArray());

    /// <summary>Returns once the server has dealt with the bytes.</summary>
    public void SendRaw(params byte[] bytes)
    {
        written += socket.Send(bytes);
        Await(() => traffic.BytesHandled == written || traffic.Closed);
    }

    /// <summary>Every frame sent to this client since the last call, without its length field.</summary>
    public List<byte[]> Take()
    {
        var bytes = new byte[traffic.BytesSent - read];
        using var stream = new NetworkStream(socket);
        stream.ReadExactly(bytes);
        read += bytes.Length;
        List<byte[]> frames = [];
        Assert.Equal(FrameFault.None, cutter.HandleData(bytes, frames.Add));
        return frames;
    }

    public int[] TakeIds() => [.. Take().Select(frame => BitConverter.ToInt32(frame))];

    /// <summary>The one game or chat message that came, positioned after the client id.</summary>
    public Packet TakeOnly(int id)
    {
        var message = new Packet(Assert.Single(Take()));
        Assert.Equal(id, message.ReadInt());
        message.ReadInt();
        return message;
    }

    /// <summary>Asserts that exactly one game or chat message came, with exactly these fields after the client id.</summary>
    public void Expect(int id, params object[] fields)
    {
        var message = TakeOnly(id);
        Assert.Equal(Encode(fields), message.ReadBytes(message.UnreadLength()));
    }

    public void HangUp()
    {
        socket.Dispose();
        Await(() => traffic.Closed);
    }

    public void Dispose() => socket.Dispose();

    private static void Await(Func<bool> done) => Assert.True(SpinWait.SpinUntil(done, Patience), "The server did not catch up.");
}
