/*
 * Checks when a Connection hangs up on a client that does not read. The constructor joins a client
 * and a Connection over loopback and starts the writing task, which runs until the connection is
 * closed or aborted. Tests call CountSecond themselves in place of a clock, so ten seconds pass at
 * once.
 */
using System.Net;
using System.Net.Sockets;
using Tandorela.Service.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Tests.Net;

/// <summary>
/// A connection on sockets with the smallest buffers, so that what its client leaves unread waits in the queue.
/// </summary>
public sealed class WriteQueueTests : IDisposable
{
    private const int FrameBytes = 16 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Socket client =
        new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 1 };
    private readonly Connection connection;
    private readonly Task writing;

    public WriteQueueTests()
    {
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        client.Connect(listener.LocalEndPoint!);
        var accepted = listener.Accept();
        accepted.SendBufferSize = 1;
        connection = new Connection(1, accepted);
        writing = connection.WriteAllAsync();
    }

    /// <summary>
    /// Whole frames are sent, so 300 KiB becomes 19 frames: that queue survives nine counted
    /// seconds and not the tenth. 200 KiB, 13 frames, may wait for a minute, and 5 MiB closes the
    /// connection with no second counted.
    /// </summary>
    [Theory]
    [InlineData(300 * 1024, 9, false)]
    [InlineData(300 * 1024, 10, true)]
    [InlineData(200 * 1024, 60, false)]
    [InlineData(5 * 1024 * 1024, 0, true)]
    public async Task A_client_that_leaves_its_queue_full_for_ten_seconds_or_overfills_it_is_hung_up_on(
        int bytes, int seconds, bool closed)
    {
        for (var sent = 0; sent < bytes && !connection.Traffic.Closed; sent += FrameBytes)
        {
            SendFrame();
        }

        for (var second = 0; second < seconds; second++)
        {
            connection.CountSecond();
        }

        Assert.Equal(closed, connection.Traffic.Closed);
        connection.Abort();
        await writing.WaitAsync(Patience);
    }

    [Fact]
    public async Task A_client_that_reads_keeps_its_connection_however_much_is_sent()
    {
        var buffer = new byte[FrameBytes];
        for (var round = 0; round < 64; round++)
        {
            Array.ForEach(new int[16], _ => SendFrame());
            // Empties the round's 256 KiB before the second is counted. Over 64 rounds 16 MiB
            // pass, far more than the amount that closes an unread connection.
            for (var read = 0L; read < 16 * FrameBytes; read += client.Receive(buffer))
            {
            }

            connection.CountSecond();
        }

        Assert.False(connection.Traffic.Closed);
        connection.Close();
        await writing.WaitAsync(Patience);
    }

    public void Dispose()
    {
        client.Dispose();
        listener.Dispose();
    }

    /// <summary>
    /// Leaves room for the four bytes of the length field, so that a frame takes exactly FrameBytes
    /// on the wire, as the reading loop expects.
    /// </summary>
    private void SendFrame() => connection.Send(new Packet().Write(new byte[FrameBytes - sizeof(int)]));
}
