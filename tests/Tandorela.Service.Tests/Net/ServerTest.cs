using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Service.Net;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Tests.Net;

/// <summary>A test of one of a running service's TCP servers, with a clock that stands still.</summary>
public abstract class ServerTest(Func<LocalService, FrameServer> choose) : IAsyncLifetime
{
    private readonly FakeTimeProvider time = new();
    private readonly List<ScriptedClient> clients = [];
    private readonly ConcurrentQueue<Exception> faults = [];

    protected LocalService Service { get; private set; } = null!;

    protected FrameServer Server => choose(Service);

    public async Task InitializeAsync() => Service = await LocalService.StartAsync(
        new ServiceOptions(BackendSettings.From(SettingsFile.Load()), time, Seed: 7) { OnFault = faults.Enqueue });

    public async Task DisposeAsync()
    {
        await Service.DisposeAsync();
        clients.ForEach(client => client.Dispose());
        Assert.Empty(faults);
    }

    private protected ScriptedClient Connect()
    {
        clients.Add(new ScriptedClient(Server));
        return clients[^1];
    }

    /// <summary>A client of the game or chat server that has read its greeting.</summary>
    private protected ScriptedClient Greeted()
    {
        var client = Connect();
        client.Expect(1);
        return client;
    }

    protected void Wait(int seconds) => time.Advance(TimeSpan.FromSeconds(seconds));
}
