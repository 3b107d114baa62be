/*
 * Gives engine tests a world that is begun only when first asked for, so that a test can fill its
 * folder beforehand. Time moves only by whole frames through Step, with a fixed seed and a fake
 * time provider, so that exact values can be compared. Probe components write their hooks to the
 * shared Log, and Logged hands over what has gathered there.
 */
using Microsoft.Extensions.Time.Testing;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tests;

/// <summary>An entered world with an empty assets folder of its own. Any fault that a test leaves behind fails it.</summary>
public abstract class Stage : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary, so 32 frames add up to precisely 0.5 seconds and tests
    /// may compare without a tolerance.
    /// </summary>
    protected const float Frame = 1 / 64f;

    private World? world;
    /// <summary>
    /// Holds a real scope only once world is set; Begin sets both.
    /// </summary>
    private World.Scope scope;

    /// <summary>Files must be written before the world is first used.</summary>
    protected World World => world ?? Begin();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tandorela-").FullName;

    protected Dictionary<string, Func<Node>> Scenes { get; } = [];

    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        // The folder exists even if no world was begun, so it is removed before that is checked.
        Directory.Delete(Folder, recursive: true);
        if (world is not null)
        {
            scope.Dispose();
            world.Dispose();
            // Faults are read after the world is disposed, so those raised by closing it count as
            // well.
            Assert.Empty(world.Faults.Take());
        }
    }

    protected void Write(string file, string text)
    {
        // The name may contain a folder, as "text/a.json" does, which has to exist before the file
        // is written.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, file))!);
        File.WriteAllText(Path.Combine(Folder, file), text);
    }

    /// <summary>
    /// The world is returned without being entered, and a caller other than Begin has to enter and
    /// dispose it.
    /// </summary>
    protected World NewWorld() => new(new WorldOptions
    {
        Assets = new AssetLibrary(Folder),
        Time = new FakeTimeProvider(),
        Seed = 1,
        Scenes = Scenes,
        Lockstep = true,
    });

    /// <summary>A node that is already running.</summary>
    protected Node Live() => World.Scenes.Root.Holding(new Node()).Children[^1];

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>
    /// The cast cuts off a part of a frame: 0.5 gives 32 steps, 0.01 gives none.
    /// </summary>
    protected void Play(float seconds) => Step((int)(seconds / Frame));

    /// <summary>What was logged since the last call, as one line.</summary>
    protected string Logged()
    {
        var line = string.Join(' ', Log);
        Log.Clear();
        return line;
    }

    private World Begin()
    {
        world = NewWorld();
        scope = world.Enter();
        return world;
    }
}

/// <summary>Logs its hooks as "name.hook", and can act in them.</summary>
public class Probe(string name, List<string> log) : Component
{
    public Action? WhenCreated { get; init; }

    public Action? WhenUpdated { get; init; }

    protected override void OnCreate()
    {
        // Logged before the action runs, so the entry is there even if the action throws.
        log.Add($"{name}.create");
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => log.Add($"{name}.enable");

    protected override void OnStart() => log.Add($"{name}.start");

    protected override void OnUpdate()
    {
        log.Add($"{name}.update");
        WhenUpdated?.Invoke();
    }

    protected override void OnDisable() => log.Add($"{name}.disable");

    protected override void OnDestroy() => log.Add($"{name}.destroy");

    protected override void OnFocusChanged(bool focused) => log.Add($"{name}.focus-{(focused ? "gained" : "lost")}");

    protected override void OnPauseChanged(bool paused) => log.Add($"{name}.{(paused ? "paused" : "resumed")}");

    protected override void OnQuit() => log.Add($"{name}.quit");
}
