using Tandorela.Engine.Routines;

namespace Tandorela.Engine.Scenes;

/// <summary>
/// Behaviour on a node. It is created once, when its node first becomes active; enabled and disabled at the very moment that
/// changes; and started once, just before its first update. What a hook throws goes to the fault sink.
/// </summary>
public abstract class Component : IHasNode
{
    private Node? node;
    private bool isCreated;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public World World => Node.World;

    /// <summary>The component's own switch. Switching it off stops its updates but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated)
            {
                Sync();
            }
        }
    } = true;

    /// <summary>Whether it is enabled on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The order in which builders added their components, which is the order of their hooks.</summary>
    internal long Order { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool IsListedForUpdates { get; set; }

    internal bool AwaitsCreation => !isCreated && Node.IsActive;

    protected bool IsAttached => node is not null;

    protected float DeltaTime => World.Clock.DeltaTime;

    /// <summary>Runs a routine at once, up to its first wait. It stops when this node is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => World.Routines.Start(Node, this, steps);

    public void StopRoutines() => RoutineRunner.StopAll(Node, this);

    internal void AttachTo(Node owner)
    {
        if (node is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} is already on {node.Path}.");
        }

        node = owner;
        Order = World.Lifecycle.NextOrder();
        OnAttach();
    }

    /// <summary>Runs whichever hooks bring the component in line with its node. A hook may change that again.</summary>
    internal void Sync()
    {
        if (AwaitsCreation)
        {
            isCreated = true;
            Call(static self => self.OnCreate());
        }

        var shouldRun = isCreated && Enabled && Node.IsActive;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Lifecycle.Enlist(this);
            Call(static self => self.OnEnable());
        }
        else
        {
            Call(static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Call(static self => self.OnStart());
        }
    }

    internal void Update() => Call(static self => self.OnUpdate());

    internal void LateUpdate() => Call(static self => self.OnLateUpdate());

    internal void NotifyFocus(bool focused) => OnFocusChanged(focused);

    internal void NotifyPause(bool paused) => OnPauseChanged(paused);

    internal void NotifyQuit() => OnQuit();

    internal void End()
    {
        IsDestroyed = true;
        World.Lifecycle.Release(this);
        if (isCreated)
        {
            Call(static self => self.OnDestroy());
        }
    }

    /// <summary>Runs when the component is put on its node, while the scene is still being built.</summary>
    protected virtual void OnAttach() { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after the frame's updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception failure)
        {
            World.Faults.Report($"{GetType().Name} on {Node.Path}", failure);
        }
    }
}
