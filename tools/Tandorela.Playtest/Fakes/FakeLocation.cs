using System.Net.Sockets;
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

    /// <summary>Whether the lookup of the device's own address fails, as it does on a network without names.</summary>
    public bool LookupFails { get; set; }

    public Task<string> HostAddress() =>
        LookupFails ? Task.FromException<string>(new SocketException((int)SocketError.HostNotFound)) : Task.FromResult("192.0.2.1");

    public void Start(float accuracyMetres, float updateMetres) =>
        Status = Hangs ? LocationStatus.Initializing : LocationStatus.Running;

    public void Stop() => Status = LocationStatus.Stopped;
}
