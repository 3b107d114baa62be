using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Net;

/// <summary>A TCP listener that cuts what its clients send into frames and hands them to one protocol, one at a time.</summary>
public sealed class FrameServer : IAsyncDisposable
{
    private const int MaxRequestLength = 64 * 1024;
    private const int ReadSize = 4096;

    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Dictionary<Connection, Task> connections = [];
    private readonly ConcurrentDictionary<int, Traffic> trafficByClientPort = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly TcpListener listener;
    private readonly IProtocol protocol;
    private readonly Action<Exception> onFault;
    private readonly Places<Connection> places;
    private readonly ITimer ticker;
    private readonly Task accepting;
    private int lastClientId;

    /// <exception cref="SocketException">The address cannot be listened on.</exception>
    internal FrameServer(
        IPEndPoint address, IProtocol protocol, TimeProvider time, ConnectionLimits limits, Action<Exception> onFault)
    {
        this.protocol = protocol;
        this.onFault = onFault;
        places = new Places<Connection>(limits, time);
        listener = new TcpListener(address);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        ticker = time.CreateTimer(_ => Tick(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        accepting = Task.Run(AcceptAllAsync);
    }

    /// <summary>The port that was really bound.</summary>
    public int Port { get; }

    /// <summary>
    /// The counters of the latest connection from a client's local port, or null before the first. Every protocol speaks
    /// first, so a client that has read a byte is sure to find its own here.
    /// </summary>
    public Traffic? TrafficOf(int clientPort) => trafficByClientPort.GetValueOrDefault(clientPort);

    /// <summary>Hangs up on everybody at once, as a crash would: nobody is told that another has left.</summary>
    public Task DropConnectionsAsync()
    {
        lock (gate)
        {
            foreach (var connection in connections.Keys.ToList())
            {
                connection.Abort();
            }

            return Task.WhenAll(connections.Values);
        }
    }

    /// <summary>Stops listening and drops every connection. A second call does nothing.</summary>
    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        await accepting.ConfigureAwait(false);
        listener.Dispose();
        ticker.Dispose();
        await DropConnectionsAsync().ConfigureAwait(false);
    }

    private void Tick()
    {
        lock (gate)
        {
            foreach (var connection in connections.Keys)
            {
                connection.CountSecond();
            }

            protocol.Tick();
        }
    }

    // A failed accept is mostly a client that gave up meanwhile; a run of them is the process out of descriptors, which
    // another attempt at once would not mend.
    private async Task AcceptAllAsync()
    {
        var pause = FirstPause;
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                Admit(await listener.AcceptSocketAsync(stopping.Token));
                pause = FirstPause;
            }
            catch (SocketException)
            {
                await Task.Delay(pause, TimeProvider.System, stopping.Token)
                    .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                pause = pause * 2 < LongestPause ? pause * 2 : LongestPause;
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private void Admit(Socket socket)
    {
        var from = (IPEndPoint)socket.RemoteEndPoint!;
        lock (gate)
        {
            var connection = new Connection(++lastClientId, socket);
            if (!places.TryTake(connection, from.Address, out var leaving))
            {
                Refuse(socket);
                return;
            }

            leaving?.Abort();

            trafficByClientPort[from.Port] = connection.Traffic;
            protocol.Connected(connection);
            connections[connection] = Task.Run(() => ServeAsync(connection));
        }
    }

    // Reset at once, so that the descriptor is free again and the client knows at once.
    private static void Refuse(Socket socket)
    {
        socket.LingerState = new LingerOption(enable: true, seconds: 0);
        socket.Dispose();
    }

    private async Task ServeAsync(Connection connection)
    {
        var writing = connection.WriteAllAsync();
        var cutter = new FrameCutter(MaxRequestLength);
        var buffer = new byte[ReadSize];
        while (await connection.ReadAsync(buffer) is > 0 and var count
            && await HandleAsync(connection, cutter, buffer.AsMemory(0, count)))
        {
            connection.Traffic.CountHandled(count);
        }

        lock (gate)
        {
            Guarded(connection, () => protocol.Closed(connection));
            connection.Close();
        }

        await writing;
        places.Release(connection);
        lock (gate)
        {
            connections.Remove(connection);
        }
    }

    // A client that leaves what it asked for unread is not heard again until it reads: so it costs the others no time.
    private async Task<bool> HandleAsync(Connection connection, FrameCutter cutter, ReadOnlyMemory<byte> bytes)
    {
        List<byte[]> frames = [];
        var fault = cutter.HandleData(bytes.Span, frames.Add);
        foreach (var frame in frames)
        {
            if (connection.IsFull)
            {
                await connection.RoomAsync();
            }

            places.Heard(connection);
            lock (gate)
            {
                if (connection.Traffic.Closed || !Guarded(connection, () => protocol.Received(connection, new Packet(frame))))
                {
                    return false;
                }
            }
        }

        if (fault != FrameFault.None)
        {
            lock (gate)
            {
                Guarded(connection, () => protocol.Malformed(connection));
            }
        }

        return fault == FrameFault.None;
    }

    // Whatever one client causes costs that client its connection and nobody else anything.
    private bool Guarded(Connection connection, Action handle)
    {
        try
        {
            handle();
            return true;
        }
        catch (InvalidDataException)
        {
            Guarded(connection, () => protocol.Malformed(connection));
            return false;
        }
        catch (Exception failure)
        {
            onFault(failure);
            return false;
        }
    }
}
