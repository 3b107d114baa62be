using Tandorela.Service;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop;

/// <summary>The backend that the game calls: the one that the settings name, or else the local service, hosted or joined.</summary>
internal sealed class Backend(SettingsFile settings, int seed) : IDisposable
{
    private readonly ServiceOptions options = ServiceOptions.From(settings, TimeProvider.System, seed);
    private readonly TaskCompletionSource<BackendSettings> ready = new();
    private Task<SharedService>? service;

    /// <summary>Where to call, known some time after <see cref="Start"/>. It fails if the local service cannot be had.</summary>
    public Task<BackendSettings> Ready => ready.Task;

    /// <param name="faults">Hears of the failures of a service that this process hosts.</param>
    public void Start(FaultSink faults)
    {
        if (options.Credentials.NamesBackend)
        {
            ready.SetResult(options.Credentials);
            return;
        }

        var reporting = options with { OnFault = failure => faults.Report("The local service", failure) };
        service = Task.Run(() => SharedService.StartOrJoinAsync(reporting));
        LocateAsync(service).ContinueWith(ready.SetFromTask);
    }

    public void Dispose()
    {
        // One that is still starting ends with the process, which its store is made to survive.
        if (service is { IsCompletedSuccessfully: true })
        {
            service.Result.DisposeAsync().AsTask().Wait();
        }
    }

    private async Task<BackendSettings> LocateAsync(Task<SharedService> starting) => options.Credentials.Local((await starting).BaseUrl);
}
