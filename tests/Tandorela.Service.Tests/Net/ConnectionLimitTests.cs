/*
 * Checks which connection gives way when a server is full, against a real service over real
 * sockets. Open connects from a chosen loopback address, and Speak proves a connection alive while
 * also marking it as having just spoken. A test then moves the fake clock, lets a newcomer in and
 * asks IsDropped whether the expected older socket was closed. The theories run the same steps for
 * the game, chat, voice and backend servers; the last two tests check Places and ConnectionLimits
 * directly, without sockets.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Service.Net;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Tests.Net;

/// <summary>
/// Connections from several addresses of the loopback network, to a service that holds three a server, two from one. The
/// clock moves only when a test moves it, so that it says which connection has been silent longest.
/// </summary>
public sealed class ConnectionLimitTests : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly byte[] Question = "GET /assets/images/news/none.png HTTP/1.1\r\nHost: here\r\n\r\n"u8.ToArray();

    private readonly FakeTimeProvider time = new();
    private readonly List<Socket> sockets = [];
    /// <summary>
    /// xUnit makes a new instance for each test case and awaits InitializeAsync first, so no case
    /// meets connections that another left behind.
    /// </summary>
    private LocalService service = null!;

    public static TheoryData<string> Servers => ["game", "chat", "voice", "backend"];

    public async Task InitializeAsync() => service = await LocalService.StartAsync(
        new ServiceOptions(BackendSettings.From(SettingsFile.Load()), time, Seed: 7)
        {
            Connections = new ConnectionLimits(Total: 3, PerAddress: 2),
        });

    public async Task DisposeAsync()
    {
        sockets.ForEach(socket => socket.Dispose());
        await service.DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_full_server_takes_a_newcomer_in_by_closing_the_connection_that_has_been_silent_longest(string server)
    {
        var (first, second, third) = (Speaking(1, server), Speaking(2, server), Speaking(3, server));
        time.Advance(TimeSpan.FromSeconds(5));
        // Now second and third have both been silent for five seconds, and of the two the one that
        // came earlier has to go.
        Speak(first, server);

        var newcomer = Open(4, server);

        Assert.True(IsDropped(second));
        Assert.All([first, third, newcomer], socket => Assert.True(Speak(socket, server)));
    }

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_connection_that_has_never_said_anything_is_the_first_to_make_room(string server)
    {
        var (first, second) = (Speaking(1, server), Speaking(2, server));
        time.Advance(TimeSpan.FromSeconds(5));
        // Silent for only five seconds when the newcomer comes, against ten for the others, and
        // still the one to go: having never spoken outweighs the time.
        var mute = Open(3, server);
        time.Advance(TimeSpan.FromSeconds(5));

        var newcomer = Open(4, server);

        Assert.True(IsDropped(mute));
        Assert.All([first, second, newcomer], socket => Assert.True(Speak(socket, server)));
    }

    // The loopback address is bounded like any other, and yet a game from it comes in.
    [Theory]
    [MemberData(nameof(Servers))]
    public void A_newcomer_from_an_address_at_its_share_takes_the_place_of_that_address_silent_longest(string server)
    {
        // Came before second and has been silent just as long, but its address holds only one
        // connection, so it must stay.
        var elsewhere = Speaking(2, server);
        var (first, second) = (Speaking(1, server), Speaking(1, server));
        time.Advance(TimeSpan.FromSeconds(5));
        Speak(first, server);

        var newcomer = Open(1, server);

        Assert.True(IsDropped(second));
        Assert.All([elsewhere, first, newcomer], socket => Assert.True(Speak(socket, server)));
    }

    // Each connection that made room holds its descriptor until it has closed, so a flood must not outrun the closing.
    [Fact]
    public void A_newcomer_is_turned_away_only_while_a_quarter_as_many_as_a_server_holds_are_still_closing()
    {
        // With eight places, two connections may be closing at once: i displaces a, j displaces b,
        // and k is refused until one of them is released. The clock stands still, so equal silence
        // is settled by order of arrival.
        var places = new Places<string>(new ConnectionLimits(Total: 8, PerAddress: 8), time);
        foreach (var held in "abcdefgh")
        {
            Assert.True(places.TryTake($"{held}", IPAddress.Loopback, out _));
        }

        Assert.True(places.TryTake("i", IPAddress.Loopback, out var first) && first == "a");
        Assert.True(places.TryTake("j", IPAddress.Loopback, out var second) && second == "b");
        Assert.False(places.TryTake("k", IPAddress.Loopback, out _));

        places.Release("a");
        // A second release of the same connection must free nothing more. Once k has displaced c,
        // both b and c are closing and l is refused; had a counted twice, l would get in.
        places.Release("a");
        Assert.True(places.TryTake("k", IPAddress.Loopback, out var third) && third == "c");
        Assert.False(places.TryTake("l", IPAddress.Loopback, out _));
    }

    [Fact]
    public void Every_server_of_a_process_together_stays_within_its_open_descriptors()
    {
        // 1,024 descriptors allow 160 connections a server, but 1,024 times as many allow only
        // 2,000, and 64 still allow one. The share of an address never exceeds the total here,
        // hence 1 in the last case.
        Assert.Equal(new ConnectionLimits(Total: 160, PerAddress: 64), ConnectionLimits.Within(1024));
        Assert.Equal(new ConnectionLimits(Total: 2_000, PerAddress: 64), ConnectionLimits.Within(1 << 20));
        Assert.Equal(new ConnectionLimits(Total: 1, PerAddress: 1), ConnectionLimits.Within(64));
    }

    /// <summary>
    /// A closed connection polls as readable with nothing to read, whereas waiting data would leave
    /// Available above zero. A reset shows up as an exception and counts as closed too.
    /// </summary>
    private static bool IsDropped(Socket socket)
    {
        try
        {
            return socket.Poll(Patience, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private Socket Speaking(int host, string server)
    {
        var socket = Open(host, server);
        Assert.True(Speak(socket, server));
        return socket;
    }

    // A frame that each server takes without an answer; the backend is asked for a picture that it does not have.
    private bool Speak(Socket socket, string server)
    {
        try
        {
            if (server == "backend")
            {
                socket.Send(Question);
                return ReadAnswer(socket).StartsWith("HTTP/1.1 404", StringComparison.Ordinal);
            }

            var (frame, frames) = server switch
            {
                "game" => (ScriptedClient.Encode(8, 3, 0), service.GameServer),
                "chat" => (ScriptedClient.Encode(12, 11, 0, 0), service.ChatServer),
                _ => (ScriptedClient.Encode(5, 2, (byte[])[0xAA]), service.VoiceRelay),
            };
            var traffic = frames.TrafficOf(((IPEndPoint)socket.LocalEndPoint!).Port)!;
            // The left operand is evaluated first, so the counter is read before the send. Read
            // afterwards, it might already include the frame, and the wait would aim too high.
            var handled = traffic.BytesHandled + socket.Send(frame);
            Assert.True(SpinWait.SpinUntil(() => traffic.BytesHandled == handled || traffic.Closed, Patience));
            // None of these frames gets an answer, so a socket that turns readable within this
            // tenth of a second has been closed.
            return !traffic.Closed && !socket.Poll(TimeSpan.FromMilliseconds(100), SelectMode.SelectRead);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    // Reads until the headers and as much body as they announce have come.
    private static string ReadAnswer(Socket socket)
    {
        const string Length = "Content-Length: ";
        var (answer, buffer) = ("", new byte[4096]);
        while (socket.Receive(buffer) is > 0 and var count)
        {
            answer += Encoding.ASCII.GetString(buffer, 0, count);
            var end = answer.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var announced = answer.Split("\r\n").FirstOrDefault(line => line.StartsWith(Length, StringComparison.Ordinal));
            // ASCII decoding gives one character a byte, so lengths can be compared: with the end
            // of the headers found at index 100 and 20 bytes announced, reading stops at 124
            // characters.
            if (end >= 0 && announced is not null
                && answer.Length >= end + 4 + int.Parse(announced[Length.Length..], CultureInfo.InvariantCulture))
            {
                break;
            }
        }

        return answer;
    }

    // A server that speaks first has taken the connection once its greeting comes. The backend says nothing first, and
    // takes a connection on a thread of its own, so it is given a moment.
    private Socket Open(int host, string server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)Patience.TotalMilliseconds,
        };
        sockets.Add(socket);
        // The limit per address counts source addresses, so each host number acts as a different
        // client. Port 0 lets the system pick a free port.
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0));
        var port = server switch
        {
            "game" => service.Ports.Game,
            "chat" => service.Ports.Chat,
            "voice" => service.Ports.Voice,
            _ => service.Ports.Backend,
        };
        socket.Connect(IPAddress.Loopback, port);
        if (server == "backend")
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(300));
        }
        else
        {
            Assert.True(socket.Receive(new byte[256]) > 0);
        }

        return socket;
    }
}
