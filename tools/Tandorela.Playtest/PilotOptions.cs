using Tandorela.Engine.Scenes;
using Tandorela.Game;
using Tandorela.Game.Platform;

namespace Tandorela.Playtest;

/// <summary>How a pilot starts its game.</summary>
public sealed record PilotOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The code of the device's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The folder that keeps the stored settings. Without one they last only as long as the pilot.</summary>
    public string? Profile { get; init; }

    public string? SettingsFile { get; init; }

    /// <summary>Overrides the run mode of the settings.</summary>
    public GameModType? RunMode { get; init; }

    /// <summary>The clock and the service to share with other pilots. Without one the pilot makes its own.</summary>
    public Realm? Realm { get; init; }

    /// <summary>The id of the device's guest account. Without one, the pilot gets one that is new to its realm.</summary>
    public string? DeviceId { get; init; }

    /// <summary>The link that the game is opened with.</summary>
    public string LaunchLink { get; init; } = "";

    /// <summary>Answers in place of the Facebook stand-in and its sheet.</summary>
    public IFacebookService? Facebook { get; init; }

    /// <summary>Sells in place of the store's stand-in.</summary>
    public IStore? Store { get; init; }

    /// <summary>Supplies advertisements in place of the stand-in.</summary>
    public IAdvertisements? Advertisements { get; init; }

    /// <summary>A scene to open in place of the splash screen. It is given the managers, the pools and a popup layer.</summary>
    public Func<Node>? Scene { get; init; }

    /// <summary>The share of backend calls and server connections that its own realm troubles, once its faults begin.</summary>
    public float Faults { get; init; }

    /// <summary>Where a pilot that makes its own realm leaves that realm, for what its faults and its referee found.</summary>
    public System.Collections.Concurrent.ConcurrentBag<Realm>? Realms { get; init; }

    /// <summary>Where each game of the flight leaves its <see cref="Pilot.Fingerprint"/> as it ends.</summary>
    public ICollection<string>? Fingerprints { get; init; }
}
