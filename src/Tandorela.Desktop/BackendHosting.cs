using System.Net;
using System.Net.Sockets;
using Tandorela.Engine;
using Tandorela.Service;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop;

/// <summary>Gives the game a backend: the one that the settings name, or the local service, hosted or joined.</summary>
internal sealed class BackendHosting : IDisposable
{
    private readonly ServiceOptions? local;
    private readonly CancellationTokenSource closing = new();
    private volatile LocalService? hosted;

    /// <exception cref="DataFileException">A setting makes no sense.</exception>
    public BackendHosting(SettingsFile file, int seed)
    {
        var options = ServiceOptions.From(file, TimeProvider.System, seed);
        Settings = options.Credentials;
        if (!Settings.NamesBackend)
        {
            // The game wants the address before the service is up, so "any free port" is decided here.
            var port = options.Ports.Backend > 0 ? options.Ports.Backend : FreePort();
            local = options with { Ports = options.Ports with { Backend = port } };
            Settings = Settings.Local(local.BaseUrl(port));
        }
    }

    /// <summary>Where the game is to call.</summary>
    public BackendSettings Settings { get; }

    /// <summary>Ends when calls can be made, or fails if the local service can be neither hosted nor joined.</summary>
    /// <param name="faults">Hears of the failures of a service that this process hosts.</param>
    public Task StartAsync(FaultSink faults)
    {
        if (local is null)
        {
            return Task.CompletedTask;
        }

        var options = local with { OnFault = failure => faults.Report("The local service", failure) };
        return Task.Run(async () =>
        {
            hosted = (await SharedService.StartOrJoinAsync(options)).Hosted;
            if (hosted is null)
            {
                _ = StandByAsync(options);
            }
        });
    }

    public void Dispose()
    {
        closing.Cancel();

        // One that is still starting ends with the process, which its store is made to survive.
        hosted?.DisposeAsync().AsTask().Wait();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, port: 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Keeps this game playable when the one whose service it joined is closed.</summary>
    private async Task StandByAsync(ServiceOptions options)
    {
        try
        {
            hosted = await SharedService.TakeOverAsync(options, closing.Token);
        }
        catch (DataFileException unusable)
        {
            options.OnFault(unusable);
        }
    }
}
