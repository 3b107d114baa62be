namespace Tandorela.Game.Platform;

public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
}

/// <summary>A place on the globe, in degrees.</summary>
public readonly record struct Coordinates(double Latitude, double Longitude);

/// <summary>Where the device is.</summary>
public interface ILocationService
{
    bool IsEnabled { get; }

    LocationStatus Status { get; }

    Coordinates Last { get; }

    /// <summary>The device's first IPv4 address; empty when it has none.</summary>
    Task<string> HostAddress();

    void Start(float accuracyMetres, float updateMetres);

    void Stop();
}
