using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Playtest.Fakes;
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

    private static readonly Lazy<AssetLibrary> Library = new(() => new AssetLibrary(Path.Combine(AppContext.BaseDirectory, "assets")));
    private static readonly DateTimeOffset Dawn = new(2030, 3, 5, 13, 0, 0, TimeSpan.Zero);

    private readonly List<string> sounds = [];
    private bool faultsAreExpected;

    private Pilot(PilotOptions options)
    {
        Options = options;
        var host = new GameHost
        {
            Assets = Assets,
            Settings = SettingsFile.Load(options.SettingsFile),
            Stored = options.Profile is null ? new StoredSettings() : new StoredSettings(Path.Combine(options.Profile, "stored.json")),
            Time = Time,
            Seed = options.Seed,
            Device = new FakeDevice(Locale.All.FirstOrDefault(locale => locale.Code == options.Language)?.SystemName ?? options.Language),
            Lockstep = true,
            FirstScene = options.Scene is null ? null : () => Staged(options.Scene),
        };
        World = host.CreateWorld();
        World.Sound.Started += clip => sounds.Add(clip.Name);
    }

    public static AssetLibrary Assets => Library.Value;

    public PilotOptions Options { get; }

    public World World { get; }

    public FakeTimeProvider Time { get; } = new(Dawn);

    /// <summary>The name of the running scene.</summary>
    public string Scene => World.Scenes.Current;

    /// <summary>The clips started so far, oldest first.</summary>
    public IReadOnlyList<string> Sounds => sounds;

    /// <summary>Starts the game and runs its first frame.</summary>
    public static Pilot Launch(PilotOptions? options = null)
    {
        var pilot = new Pilot(options ?? new PilotOptions());
        pilot.Step();
        return pilot;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(FrameTime));
            World.Step(FrameTime);
            CheckFaults();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Plays on until a condition holds. If it does not within so many seconds of game time, the game hangs.</summary>
    public void Until(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !Read(condition); left -= FrameTime)
        {
            if (left <= 0)
            {
                throw Failure($"After {seconds} s in {Scene} it is still not so that {what}. On screen: {string.Join(", ", Targets())}.");
            }

            Step();
        }
    }

    /// <summary>Looks into the game. Class-wide instances and data assets can be reached only inside this and <see cref="Do"/>.</summary>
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

    /// <summary>Plays a stretch in which faults are the point, and returns them.</summary>
    public IReadOnlyList<Fault> Provoke(Action play)
    {
        faultsAreExpected = true;
        play();
        faultsAreExpected = false;
        return World.Faults.Take();
    }

    public PlaytestException Failure(string problem) => new(problem, Options.Seed);

    public void Dispose()
    {
        renderer?.Dispose();
        World.Dispose();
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
            throw Failure($"Fault in {Scene} at frame {World.Clock.Frame}: {string.Join(Environment.NewLine, faults.Take(3))}");
        }
    }
}
