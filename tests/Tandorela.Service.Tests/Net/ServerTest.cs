using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Service.Net;

namespace Tandorela.Service.Tests.Net;

/// <summary>A test with one protocol on a real port and a clock that stands still.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly List<ScriptedClient> clients = [];

    private protected ServerTest(IProtocol protocol) =>
        Server = new FrameServer(new IPEndPoint(IPAddress.Loopback, 0), protocol, Time, NullLogger.Instance);

    protected FakeTimeProvider Time { get; } = new();

    protected FrameServer Server { get; }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        clients.ForEach(client => client.Dispose());
    }

    private protected ScriptedClient Connect()
    {
        clients.Add(new ScriptedClient(Server));
        return clients[^1];
    }

    protected void Wait(int seconds) => Time.Advance(TimeSpan.FromSeconds(seconds));
}
