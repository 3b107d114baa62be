using System.Net.Sockets;
using Tandorela.Engine;
using Tandorela.Game.Platform;
using Tandorela.Service.Net;

namespace Tandorela.Playtest.Wires;

/// <summary>
/// One game's real sockets, read only between its steps so that a run can be replayed. It can be slow, and split frames.
/// </summary>
public sealed class Network(Realm realm, int seed) : ISockets
{
    private readonly Chance chance = new(seed);

    /// <summary>The seconds that everything takes, in each direction.</summary>
    public float Delay { get; set; }

    /// <summary>Whether bytes travel in pieces of any size, down to one.</summary>
    public bool Splits { get; set; }

    public int PingTime { get; set; } = 40;

    /// <summary>When set, the next connection hears nothing from its server for so long from its start.</summary>
    public TimeSpan? StallNextLine { get; set; }

    /// <summary>The connections, open or closing, oldest first.</summary>
    public List<Line> Lines { get; } = [];

    /// <summary>The servers that one of this game's connections has been dropped by or fallen silent with, on purpose.</summary>
    public HashSet<FrameServer> Troubled { get; } = [];

    public Line GameLine => Lines.Last(line => line.Server == realm.Service.GameServer);

    public Line ChatLine => Lines.Last(line => line.Server == realm.Service.ChatServer);

    public Line VoiceLine => Lines.Last(line => line.Server == realm.Service.VoiceRelay);

    internal DateTimeOffset Now => realm.Time.GetUtcNow();

    internal Faults Faults => realm.Faults;

    Task<IConnection?> ISockets.Connect(string host, int port, int bufferSize, CancellationToken cancel)
    {
        FrameServer[] servers = [realm.Service.GameServer, realm.Service.ChatServer, realm.Service.VoiceRelay];
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (!realm.HasInternet || !realm.ServersAreUp || Array.Find(servers, server => server.Port == port) is not { } reached)
        {
            socket.Dispose();
            return Task.FromResult<IConnection?>(null);
        }

        // Every server speaks first, and knows the connection by then.
        socket.Connect(host, port);
        socket.Poll(Timeout.InfiniteTimeSpan, SelectMode.SelectRead);
        Lines.Add(new Line(socket, reached, this));
        // The draw is made either way, so that a run's later faults do not depend on a stall that a test asked for.
        var fault = realm.Faults.ForConnection();
        if (StallNextLine is { } hush)
        {
            StallNextLine = null;
            Lines[^1].MeetTrouble(Now, hush);
        }
        else if (fault is var (at, stall))
        {
            Lines[^1].MeetTrouble(Now + at, stall);
        }

        return Task.FromResult<IConnection?>(Lines[^1]);
    }

    Task<int> ISockets.Ping(string host, int port, CancellationToken cancel) => Task.FromResult(PingTime);

    internal IEnumerable<byte[]> Pieces(byte[] bytes) => Splits ? bytes.Chunk(chance.Range(1, bytes.Length + 1)) : [bytes];

    internal void SendWhatIsDue()
    {
        foreach (var line in Lines)
        {
            line.SendWhatIsDue();
        }
    }

    internal void DeliverWhatIsDue()
    {
        foreach (var line in Lines)
        {
            line.DeliverWhatIsDue();
        }

        Lines.RemoveAll(static line => line.IsOver);
    }
}
