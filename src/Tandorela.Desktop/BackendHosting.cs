using System.Net;
using System.Net.Sockets;
using Tandorela.Service;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop;

/// <summary>Gives the game a backend: the one that the settings name, or the local service, hosted or joined.</summary>
internal sealed class BackendHosting : IDisposable
{
    private readonly ServiceOptions? local;
    private Task<SharedService>? service;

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
        return service = Task.Run(() => SharedService.StartOrJoinAsync(options));
    }

    public void Dispose()
    {
        // One that is still starting ends with the process, which its store is made to survive.
        if (service is { IsCompletedSuccessfully: true })
        {
            service.Result.DisposeAsync().AsTask().Wait();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, port: 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
