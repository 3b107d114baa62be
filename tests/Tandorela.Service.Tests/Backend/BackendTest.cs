using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Tests.Backend;

/// <summary>A service of its own for each test, at noon on 10 March 2030, with the players Ada (1) and Bob (2).</summary>
public abstract class BackendTest : IAsyncLifetime
{
    private readonly ConcurrentQueue<Exception> faults = new();

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));

    protected LocalService Service { get; private set; } = null!;

    protected ServiceOptions Options =>
        new(BackendSettings.From(SettingsFile.Load()), Time, Seed: 7) { OnFault = faults.Enqueue };

    private protected BackendClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Service = await LocalService.StartAsync(Options);
        Client = new BackendClient(Service.BaseUrl);
        await Guests("Ada", "Bob");
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Service.DisposeAsync();
        Assert.Empty(faults);
    }

    protected Task<JsonNode> Call(string method, string form = "") => Client.Call(method, form);

    protected Task Refused(string method, string form, string reason) => Client.Refused(method, form, reason);

    protected async Task<string> Player(int id, params string[] keys) =>
        (await Call("GetPlayerData", $"player_id={id}")).Show(keys);

    protected async Task Guests(params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            await Client.Guest(name);
        }
    }
}
