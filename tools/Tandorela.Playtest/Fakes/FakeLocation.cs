using Tandorela.Game.Platform;

namespace Tandorela.Playtest.Fakes;

/// <summary>A location service that is switched off until it is given a place.</summary>
public sealed class FakeLocation : ILocationService
{
    public Coordinates? Place { get; set; }

    /// <summary>Whether the service never gets past initialising.</summary>
    public bool Hangs { get; set; }

    public bool IsEnabled => Place is not null;

    public LocationStatus Status { get; private set; }

    public Coordinates Last => Place ?? default;

    public Task<string> HostAddress() => Task.FromResult("192.0.2.1");

    public void Start(float accuracyMetres, float updateMetres) =>
        Status = Hangs ? LocationStatus.Initializing : LocationStatus.Running;

    public void Stop() => Status = LocationStatus.Stopped;
}
