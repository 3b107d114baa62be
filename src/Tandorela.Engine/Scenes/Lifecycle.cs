/*
 * Carries a node's change of activity through to its components, and keeps the queue and list that
 * drive each frame. A node fills a rented list and passes it to Refresh, which claims singleton
 * places and then syncs the components by their Order. Enlisted components wait in one queue for
 * their start and, if their type overrides an update hook, join the update list. Both update
 * passes empty the start queue first, and only LateUpdate shortens the list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tandorela.Engine.Scenes;

/// <summary>Runs the hooks of a world's components in order, and knows its singletons.</summary>
internal sealed class Lifecycle(FaultSink faults)
{
    private static readonly ConcurrentDictionary<Type, bool> WantsFrames = new();

    private readonly Dictionary<Type, Component> singletons = [];
    private readonly Queue<Component> unstarted = new();
    private readonly List<Component> updating = [];
    private readonly Stack<List<Component>> spareLists = new();
    private long order;

    public long NextOrder() => order++;

    public T? Singleton<T>() where T : Component => (T?)singletons.GetValueOrDefault(typeof(T));

    /// <summary>
    /// An empty list to fill and hand to <see cref="Refresh(List{Component})"/>; pools switch nodes all the time.
    /// </summary>
    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    public void Refresh(Component component)
    {
        var list = RentList();
        list.Add(component);
        Refresh(list);
    }

    /// <summary>Singletons take their places first, so that any creation hook can reach any of them.</summary>
    public void Refresh(List<Component> affected)
    {
        affected.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var component in affected)
        {
            if (component is ISingleton && component.AwaitsCreation)
            {
                Claim(component);
            }
        }

        foreach (var component in affected)
        {
            component.Sync();
        }

        // Returned only after the loops, so a hook that causes a nested refresh rents another list
        // and leaves this one intact.
        affected.Clear();
        spareLists.Push(affected);
    }

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
        }

        // The flag keeps a component switched off and on within one frame from being listed twice.
        if (!component.IsListedForUpdates && WantsFrames.GetOrAdd(component.GetType(), OverridesAnUpdate))
        {
            component.IsListedForUpdates = true;
            updating.Add(component);
        }
    }

    public void Release(Component component)
    {
        // Only the holder gives up the place; the end of a duplicate leaves it taken.
        if (component is ISingleton && singletons.GetValueOrDefault(component.GetType()) == component)
        {
            singletons.Remove(component.GetType());
        }
    }

    public void StartPending()
    {
        // A component enlisted by another's start is started in this same call.
        while (unstarted.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    public void Update() => ForEachStarted(static component => component.Update());

    public void LateUpdate()
    {
        ForEachStarted(static component => component.LateUpdate());
        // The flag is rewritten as entries are dropped, so a stopped component can be listed again
        // later.
        updating.RemoveAll(static component => !(component.IsListedForUpdates = component.IsRunning));
    }

    public void Broadcast(Action<Component> message) => World.Current.Scenes.Root.ForEach<Component>(component =>
    {
        // Checked at each turn, because an earlier receiver may have stopped this one.
        if (component.IsRunning)
        {
            faults.Guard(component.GetType().Name, component, message);
        }
    });

    private static bool OverridesAnUpdate(Type type) => Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);

    private void ForEachStarted(Action<Component> hook)
    {
        StartPending();
        // Indexed because hooks may append: if the first of 3 enlists a fourth, Count becomes 4
        // and the loop reaches it, but skips it unless it has started.
        for (var i = 0; i < updating.Count; i++)
        {
            if (updating[i] is { IsRunning: true, HasStarted: true } component)
            {
                hook(component);
            }
        }
    }

    private void Claim(Component component)
    {
        // Keyed by the exact runtime type, so a lookup by base class finds nothing.
        singletons.TryAdd(component.GetType(), component);
        if (component is not IPersistentSingleton)
        {
            return;
        }

        if (singletons[component.GetType()] == component)
        {
            component.World.Scenes.Persist(component.Node);
        }
        else
        {
            component.Node.Destroy();
        }
    }
}
