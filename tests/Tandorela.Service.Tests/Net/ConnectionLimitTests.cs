using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Service.Net;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Tests.Net;

/// <summary>
/// Connections from several addresses of the loopback network, to a service that holds three a server, two from one.
/// </summary>
public sealed class ConnectionLimitTests : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly byte[] Question = "GET /assets/images/news/none.png HTTP/1.1\r\nHost: here\r\n\r\n"u8.ToArray();

    private readonly List<Socket> sockets = [];
    private LocalService service = null!;

    public static TheoryData<string> Servers => ["game", "chat", "voice", "backend"];

    public async Task InitializeAsync() => service = await LocalService.StartAsync(
        new ServiceOptions(BackendSettings.From(SettingsFile.Load()), new FakeTimeProvider(), Seed: 7)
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
    public void A_full_server_refuses_a_new_connection_at_once_and_serves_those_that_it_has(string server)
    {
        var port = server switch
        {
            "game" => service.Ports.Game,
            "chat" => service.Ports.Chat,
            "voice" => service.Ports.Voice,
            _ => service.Ports.Backend,
        };
        var (first, second) = (Open(1, port), Open(1, port));
        Assert.All([first, second], socket => Assert.True(IsServed(socket, server)));

        Assert.False(IsServed(Open(1, port), server));

        // A refused connection may count for a moment while it closes.
        Socket third = null!;
        Assert.True(SpinWait.SpinUntil(() => IsServed(third = Open(2, port), server), Patience));
        Assert.False(IsServed(Open(3, port), server));

        Assert.All([first, second, third], socket => Assert.True(IsServed(socket, server, greeted: true)));
        first.Dispose();
        Assert.True(SpinWait.SpinUntil(() => IsServed(Open(3, port), server), Patience));
    }

    [Fact]
    public void Every_server_of_a_process_together_stays_within_its_open_descriptors()
    {
        Assert.Equal(new ConnectionLimits(Total: 160, PerAddress: 64), ConnectionLimits.Within(1024));
        Assert.Equal(new ConnectionLimits(Total: 2_000, PerAddress: 64), ConnectionLimits.Within(1 << 20));
        Assert.Equal(new ConnectionLimits(Total: 1, PerAddress: 1), ConnectionLimits.Within(64));
    }

    // The backend says nothing first, so it is asked something; the others greet.
    private static bool IsServed(Socket socket, string server, bool greeted = false)
    {
        try
        {
            var buffer = new byte[256];
            if (server == "backend")
            {
                socket.Send(Question);
                return socket.Receive(buffer) > 0
                    && Encoding.ASCII.GetString(buffer).StartsWith("HTTP/1.1 404", StringComparison.Ordinal);
            }

            return greeted ? !socket.Poll(TimeSpan.FromMilliseconds(200), SelectMode.SelectRead) : socket.Receive(buffer) > 0;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private Socket Open(int host, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)Patience.TotalMilliseconds,
        };
        sockets.Add(socket);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }
}
