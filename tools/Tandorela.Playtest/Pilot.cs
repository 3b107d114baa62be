using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Engine;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Storage;
using Tandorela.Game;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Platform.Local;
using Tandorela.Playtest.Benches;
using Tandorela.Playtest.Fakes;
using Tandorela.Playtest.Wires;
using Tandorela.Wire.Files;

namespace Tandorela.Playtest;

/// <summary>
/// Plays the real game without a window, at a fixed step and as fast as it can. The same seed and the same input give the
/// same game. Any fault ends the flight with a <see cref="PlaytestException"/>.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private const float Patience = 30;

    private static readonly Lazy<AssetLibrary> Library =
        new(() => new AssetLibrary(Path.Combine(AppContext.BaseDirectory, "assets")));

    private readonly List<string> sounds = [];
    private readonly StringWriter log = new();
    private bool faultsAreExpected;
    private bool ownsRealm;
    private bool isDisposed;

    private Pilot(PilotOptions options, StoredSettings? memory = null)
    {
        Options = options;
        ownsRealm = options.Realm is null;
        Realm = options.Realm ?? new Realm(options.Seed, options.SettingsFile, options.Faults);
        if (ownsRealm)
        {
            options.Realms?.Add(Realm);
        }

        Device = new FakeDevice(
            Locale.All.FirstOrDefault(locale => locale.Code == options.Language)?.SystemName ?? options.Language,
            options.DeviceId ?? Realm.NewDeviceId(),
            options.LaunchLink);
        var settings = SettingsFile.Load(options.SettingsFile);
        var run = RunSettings.From(settings);
        (Network, Microphone) = (new Network(Realm, options.Seed), new FakeMicrophone(Realm.Time));
        var host = new GameHost
        {
            Assets = Assets,
            Settings = settings,
            Run = run with { RunMode = options.RunMode ?? run.RunMode },
            Backend = Realm.Backend,
            Stored = options.Profile is null ? memory ?? new() : new StoredSettings(Path.Combine(options.Profile, "stored.json")),
            Time = Time,
            Seed = options.Seed,
            Device = Device,
            Browser = Browser,
            Share = Share,
            Pictures = Pictures,
            Location = Location,
            Facebook = options.Facebook ?? new LocalFacebook(),
            Store = options.Store ?? new LocalStore(),
            Advertisements = options.Advertisements ?? new LocalAdvertisements(),
            Names = Realm,
            Sockets = Network,
            Microphone = Microphone,
            Log = log,
            Lockstep = true,
            FirstScene = options.Scene is null ? null : () => Staged(options.Scene),
        };
        World = host.CreateWorld();
        World.Sound.Started += clip => sounds.Add(clip.Name);
        Realm.Join(this);
    }

    public static AssetLibrary Assets => Library.Value;

    public PilotOptions Options { get; }

    public World World { get; }

    public Realm Realm { get; }

    public FakeTimeProvider Time => Realm.Time;

    public FakeDevice Device { get; }

    public Network Network { get; }

    public FakeMicrophone Microphone { get; }

    public FakeBrowser Browser { get; } = new();

    public FakeShareSheet Share { get; } = new();

    public FakePicturePicker Pictures { get; } = new();

    public FakeLocation Location { get; } = new();

    /// <summary>The store of the player's backend state.</summary>
    public ModelContainer Store => World.Data<ModelContainer>();

    /// <summary>What the developer run mode has logged.</summary>
    public string Log => log.ToString();

    /// <summary>The name of the running scene.</summary>
    public string Scene => World.Scenes.Current;

    /// <summary>The clips started so far, oldest first.</summary>
    public IReadOnlyList<string> Sounds => sounds;

    /// <summary>What this game's own last step cost, without the service and the other games of its realm.</summary>
    internal Cost LastStep { get; private set; }

    /// <summary>Starts the game and runs its first frame.</summary>
    public static Pilot Launch(PilotOptions? options = null)
    {
        var pilot = new Pilot(options ?? new PilotOptions());
        pilot.Step();
        return pilot;
    }

    /// <summary>Ends this game and starts it again on the same device, profile and realm.</summary>
    /// <param name="killed">Whether the game ends without being told.</param>
    public Pilot Restart(bool killed = false, string launchLink = "")
    {
        if (!killed)
        {
            World.Quit();
            CheckFaults();
        }

        var options = Options with { Realm = Realm, DeviceId = Device.MachineName, LaunchLink = launchLink };
        var next = new Pilot(options, World.Stored) { ownsRealm = ownsRealm };
        ownsRealm = false;
        Dispose();
        next.Step();
        return next;
    }

    /// <summary>Steps every game of the realm.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Realm.Step();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Plays on until a condition holds. If it does not within so many seconds of game time, the game hangs.</summary>
    public void Until(Func<bool> condition, float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !Read(condition); left -= FrameTime)
        {
            if (left <= 0)
            {
                throw Failure(
                    $"After {seconds} s in {Scene} it is still not so that {what}. On screen: {string.Join(", ", Targets())}.");
            }

            Step();
        }
    }

    /// <summary>
    /// Looks into the game. Class-wide instances and data assets can be reached only inside this and <see cref="Do"/>.
    /// </summary>
    public T Read<T>(Func<T> look)
    {
        using var scope = World.Enter();
        return look();
    }

    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
        CheckFaults();
    }

    /// <summary>Starts one of the game's asynchronous operations and plays on until it is over.</summary>
    public T Await<T>(Func<Task<T>> operation)
    {
        var task = Read(operation);
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Func<Task> operation) => Await(async () =>
    {
        await operation();
        return true;
    });

    /// <summary>Plays a stretch in which faults are the point, and returns them.</summary>
    public IReadOnlyList<Fault> Provoke(Action play)
    {
        faultsAreExpected = true;
        play();
        faultsAreExpected = false;
        return World.Faults.Take();
    }

    public PlaytestException Failure(string problem) => new(problem, Options.Seed);

    /// <summary>A failure that no trouble of the servers excuses.</summary>
    public PlaytestException Breach(string problem) => new(problem, Options.Seed) { IsBreach = true };

    /// <summary>
    /// A digest of what this game has played: its frames, every sound it started, and the player's record on the backend.
    /// The same seed and the same input give the same one.
    /// </summary>
    public string Fingerprint()
    {
        var id = Read(() => Store.user_Data.responseData?.player_id ?? 0);
        var record = id > 0 ? JsonSerializer.Serialize(Realm.Service.Store.Player(id)) : "";
        var played = string.Join(Environment.NewLine, [$"{World.Clock.Frame}", .. sounds, record]);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(played)), 0, 8);
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        Options.Fingerprints?.Add(Fingerprint());
        Realm.Referee.Keep(this);
        Network.Lines.ForEach(line => line.Cut());
        Realm.Leave(this);
        renderer?.Dispose();
        World.Dispose();
        if (ownsRealm)
        {
            Realm.Dispose();
        }
    }

    internal void StepAlone()
    {
        LastStep = Cost.Of(World, static world => world.Step(FrameTime));
        CheckFaults();
    }

    private static Node Staged(Func<Node> scene)
    {
        var (managers, pools, content) = (Managers.Build(), new Node("pools").With(new ObjectPooling()), scene());
        var hasPopups = content.Descendants().Any(node => node.Find<PopupManager>() is not null);
        return new Node().Holding(managers, pools, content).Holding(hasPopups ? [] : [PopupView.Build()]);
    }

    private void CheckFaults()
    {
        if (!faultsAreExpected && World.Faults.Take() is { Count: > 0 } faults)
        {
            throw Breach($"Fault in {Scene} at frame {World.Clock.Frame}: {string.Join(Environment.NewLine, faults.Take(3))}");
        }
    }
}
