using System.Globalization;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Input;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Sound;
using Tandorela.Engine.Storage;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;

namespace Tandorela.Engine;

/// <summary>One running game: its clock, chance, scenes, data and services. Worlds share nothing that changes.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly Dictionary<Type, object> dataAssets = [];
    private readonly WorldContext context;

    public World(WorldOptions options)
    {
        context = new WorldContext(Faults);
        Clock = new Clock(options.Time);
        Chance = new Chance(options.Seed);
        Decoration = new Chance(~options.Seed);
        Assets = options.Assets;
        Stored = options.Stored;
        Strings = new Strings(Assets.Texts, Faults);
        Sound = new SoundSystem(Faults);
        Outside = new OutsideWork(Clock, options.Lockstep);
        Lifecycle = new Lifecycle(Faults);
        Routines = new RoutineRunner(Clock, Faults);
        Tweens = new TweenRunner(Faults);
        Scenes = new SceneDirector(this, options.Scenes);
        Input = new InputRouter(this);

        Strings.LanguageChanged += () => Scenes.Root.ForEach<Label>(label => label.Translate());
    }

    /// <summary>The world that this thread is stepping or has entered.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is entered on this thread.");

    public FaultSink Faults { get; } = new();

    public Clock Clock { get; }

    /// <summary>Chance that decides the game. Nothing that is merely seen or heard may draw from it.</summary>
    public Chance Chance { get; }

    /// <summary>Chance for sparks, shakes and other decoration.</summary>
    public Chance Decoration { get; }

    public AssetLibrary Assets { get; }

    public StoredSettings Stored { get; }

    public Strings Strings { get; }

    public SoundSystem Sound { get; }

    public OutsideWork Outside { get; }

    public TweenRunner Tweens { get; }

    public SceneDirector Scenes { get; }

    public InputRouter Input { get; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the game has been put away. It goes on stepping all the same.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set by the game to ask its host to close the window.</summary>
    public bool WantsToQuit { get; set; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal Queue<LayoutGroup> StaleLayouts { get; } = new();

    /// <summary>Makes this the thread's current world, with the invariant culture, until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Something that the host handed in: a platform service or a section of the settings.</summary>
    public T Service<T>() where T : class => services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"The host provided no {typeof(T).Name}.");

    /// <summary>The one copy of a data asset, made on first use and kept for the whole run.</summary>
    public T Data<T>() where T : class, IDataAsset, new()
    {
        if (!dataAssets.TryGetValue(typeof(T), out var asset))
        {
            dataAssets[typeof(T)] = asset = new T();
        }

        return (T)asset;
    }

    /// <summary>Runs an action on the world's thread in its next step. Any thread may call this.</summary>
    public void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>A wait for async code. Unlike a routine, it outlives the scene.</summary>
    public Task After(Wait wait)
    {
        var done = new TaskCompletionSource();
        Routines.Start(Scenes.Root, null, WaitThenFinish());
        return done.Task;

        IEnumerator<Wait> WaitThenFinish()
        {
            yield return wait;
            done.SetResult();
        }
    }

    /// <summary>Runs one frame. Drawing is separate, and optional.</summary>
    public void Step(float seconds)
    {
        using var scope = Enter();
        Clock.Advance(seconds);
        Scenes.Step();
        Lifecycle.StartPending();
        Input.Dispatch();
        Outside.Deliver();
        context.RunPosted();
        Lifecycle.Update();
        Routines.Resume(endOfFrame: false);
        Tweens.Advance(Clock.DeltaTime);
        Lifecycle.LateUpdate();
        Routines.Resume(endOfFrame: true);
        Lifecycle.StartPending();
        while (StaleLayouts.TryDequeue(out var layout))
        {
            layout.RebuildIfStale();
        }

        Faults.Guard("Saving the stored settings", Stored, static stored => stored.Save());
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus != focused)
        {
            using var scope = Enter();
            HasFocus = focused;
            Lifecycle.Broadcast(component => component.NotifyFocus(focused));
        }
    }

    /// <summary>Tells the game that it has been put away, as a minimised window is, or taken out again.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            using var scope = Enter();
            IsPaused = paused;
            Lifecycle.Broadcast(component => component.NotifyPause(paused));
        }
    }

    /// <summary>Tells the game that its window is closing: focus is lost first, then it is paused, then it quits.</summary>
    public void Quit()
    {
        using var scope = Enter();
        SetFocus(false);
        SetPaused(true);
        Lifecycle.Broadcast(component => component.NotifyQuit());
        Faults.Guard("Saving the stored settings", Stored.Save);
    }

    public void Dispose()
    {
        using var scope = Enter();
        Scenes.Root.Destroy();
        Outside.Dispose();
        foreach (var asset in dataAssets.Values.OfType<IDisposable>())
        {
            asset.Dispose();
        }
    }

    public readonly struct Scope : IDisposable
    {
        private readonly World? outerWorld = current;
        private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
        private readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;

        internal Scope(World world) => Switch(world, world.context, CultureInfo.InvariantCulture);

        public void Dispose() => Switch(outerWorld, outerContext, outerCulture);

        private static void Switch(World? world, SynchronizationContext? context, CultureInfo culture)
        {
            current = world;
            SynchronizationContext.SetSynchronizationContext(context);
            if (!ReferenceEquals(CultureInfo.CurrentCulture, culture))
            {
                CultureInfo.CurrentCulture = culture;
            }
        }
    }
}
