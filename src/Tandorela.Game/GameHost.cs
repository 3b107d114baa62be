using Tandorela.Engine;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Storage;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;
using Tandorela.Game.Platform.Local;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Game;

/// <summary>Everything that a window, or the playtest tool, hands in to run the game.</summary>
public sealed record GameHost
{
    /// <summary>The host of the current world.</summary>
    public static GameHost Current => World.Current.Service<GameHost>();

    public required AssetLibrary Assets { get; init; }

    public required SettingsFile Settings { get; init; }

    public required RunSettings Run { get; init; }

    /// <summary>The backend that the settings name, or else the local service that the host started or joined.</summary>
    public required BackendSettings Backend { get; init; }

    public required StoredSettings Stored { get; init; }

    public required TimeProvider Time { get; init; }

    public required int Seed { get; init; }

    public required IDevice Device { get; init; }

    public required IMicrophone Microphone { get; init; }

    public ISockets Sockets { get; init; } = new SystemSockets();

    public required IBrowser Browser { get; init; }

    public required IShareSheet Share { get; init; }

    public required IPicturePicker Pictures { get; init; }

    public required ILocationService Location { get; init; }

    public IPermissions Permissions { get; init; } = new LocalPermissions();

    public IReminders Reminders { get; init; } = new LocalReminders();

    public IPushService Push { get; init; } = new LocalPush();

    public IFacebookService Facebook { get; init; } = new LocalFacebook();

    public IPlayGamesService PlayGames { get; init; } = new LocalPlayGames();

    public IStore Store { get; init; } = new LocalStore();

    public IAdvertisements Advertisements { get; init; } = new LocalAdvertisements();

    public INameLookup Names { get; init; } = new SystemNameLookup();

    /// <summary>Where the developer run mode writes its log.</summary>
    public TextWriter Log { get; init; } = Console.Out;

    /// <inheritdoc cref="WorldOptions.Lockstep"/>
    public bool Lockstep { get; init; }

    /// <summary>A scene of the host's own to begin with, in place of the splash screen.</summary>
    public Func<Node>? FirstScene { get; init; }

    /// <summary>A world whose first step opens the first scene.</summary>
    public World CreateWorld()
    {
        var scenes = GameScenes.Builders();
        scenes[GameScenes.Splash] = FirstScene ?? scenes[GameScenes.Splash];

        var world = new World(new WorldOptions
        {
            Assets = Assets,
            Stored = Stored,
            Time = Time,
            Seed = Seed,
            Lockstep = Lockstep,
            Scenes = scenes,
        });
        world.Provide(this);
        world.Scenes.Load(GameScenes.Splash);
        return world;
    }
}
