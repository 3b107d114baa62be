/*
 * Checks what surrounds the start of the desktop game: claiming a profile, keeping a device id,
 * receiving invitation links and hosting the local service. xUnit makes a new instance for each
 * test, so each gets a temporary folder of its own, which Dispose deletes with the profiles and
 * settings inside. Posted links pass through a profile's links folder to the open inbox, from
 * which the device takes them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Tandorela.Desktop.Platform;
using Tandorela.Engine;
using Tandorela.Engine.Storage;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop.Tests;

public sealed class StartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void A_profile_serves_one_game_at_a_time()
    {
        var profile = new Profile(Path.Combine(folder, "new"));
        using (profile.Claim())
        {
            Assert.Throws<StartException>(profile.Claim);
        }

        // Claiming again succeeds because the using block has released the first claim; disposing
        // this one releases the profile too.
        profile.Claim().Dispose();
    }

    [Fact]
    public void Each_profile_keeps_a_device_id_of_its_own()
    {
        Assert.Equal(IdOf("first"), IdOf("first"));
        Assert.NotEqual(IdOf("first"), IdOf("second"));

        string IdOf(string name)
        {
            var profile = new Profile(Path.Combine(folder, name));
            var stored = new StoredSettings(profile.StoreFile);
            using var links = LinkInbox.Open(profile.LinksFolder);
            var device = new DesktopDevice(stored, launchLink: "", links, comeForward: () => { });
            // Without this save the second call for the same name would find no stored id to read
            // back.
            stored.Save();
            return device.MachineName;
        }
    }

    [Fact]
    public void An_invitation_opened_while_the_game_runs_reaches_it_once_and_brings_it_forward()
    {
        var profile = new Profile(Path.Combine(folder, "open"));
        // Posted before the inbox opens, so it counts as stale: the device must neither return it
        // nor come forward for it.
        LinkInbox.Post(profile.LinksFolder, "tandorela://match?playername=Stale");
        using var links = LinkInbox.Open(profile.LinksFolder);
        var raised = 0;
        var device = new DesktopDevice(new StoredSettings(profile.StoreFile), launchLink: "", links, () => raised++);
        Assert.Null(device.TakeArrivedLink());

        LinkInbox.Post(profile.LinksFolder, "tandorela://match?playername=Ada");
        // Sets the two posts apart in time, so that Bea's is clearly the later one.
        Thread.Sleep(20);
        LinkInbox.Post(profile.LinksFolder, "tandorela://match?playername=Bea\n");
        string? arrived = null;
        // Arrival is not immediate, so this polls every 10 ms for up to 200 tries, about two
        // seconds, before the assertion fails on null.
        for (var tries = 0; arrived is null && tries < 200; tries++)
        {
            Thread.Sleep(10);
            arrived = device.TakeArrivedLink();
        }

        // Two links arrived, but the newest wins, without its line break, and the window is raised
        // once.
        Assert.Equal(("tandorela://match?playername=Bea", 1), (arrived, raised));
        Assert.Null(device.TakeArrivedLink());
        Assert.Empty(Directory.GetFiles(profile.LinksFolder));
    }

    [Fact]
    public async Task The_address_is_known_at_once_and_calls_wait_for_the_service()
    {
        using var backend = new BackendHosting(Settings(productUrl: ""), seed: 1);
        var address = new Uri(backend.Settings.ProductUrl);
        Assert.Equal((true, "localhost"), (address.IsLoopback, backend.Settings.ProbeHost));
        var released = new TaskCompletionSource();
        // Work given to Run is held back until Ready completes, which the test controls through
        // released.
        using var outside = new OutsideWork(new Clock(TimeProvider.System), lockstep: false) { Ready = released.Task };
        var call = outside.Run(async closing =>
        {
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, address.Port, closing);
            return client.Connected;
        });

        await backend.StartAsync(new FaultSink());
        // The backend has started by now, yet the call still waits, because Ready and not the
        // backend's state lets it go.
        Assert.False(call.IsCompleted);
        released.SetResult();
        Assert.True(await call);
    }

    [Fact]
    public async Task A_named_backend_leaves_the_local_service_alone()
    {
        using var backend = new BackendHosting(Settings("https://backend.example/"), seed: 1);
        await backend.StartAsync(new FaultSink());

        Assert.Equal("https://backend.example/", backend.Settings.ProductUrl);
        Assert.False(Directory.Exists(Path.Combine(folder, "service")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SettingsFile Settings(string productUrl)
    {
        var file = Path.Combine(folder, "settings.json");
        // Port 0 leaves the choice of a free port open, so tests don't collide. The names of these
        // anonymous objects become the JSON keys, so renaming one changes the settings file.
        var ports = new { backend = 0, game = 0, chat = 0, voice = 0 };
        var service = new { folder = Path.Combine(folder, "service"), ports };
        File.WriteAllText(file, JsonSerializer.Serialize(new { backend = new { productUrl }, service }));
        return SettingsFile.Load(file);
    }
}
