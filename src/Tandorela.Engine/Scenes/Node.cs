using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;

namespace Tandorela.Engine.Scenes;

/// <summary>
/// A place in the scene tree that carries components. A new node is dormant until it hangs under a running scene.
/// </summary>
public sealed partial class Node : IHasNode
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private readonly bool isRoot;

    public Node(string name = "") : this(World.Current, name, isRoot: false)
    {
    }

    internal Node(World world, string name, bool isRoot)
    {
        World = world;
        Name = name;
        IsActive = this.isRoot = isRoot;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>Later children draw on top of earlier ones.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same lists without an interface between, for the walks over the whole tree in every frame.</summary>
    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>Whether a wrapper was ever added, which spares the walks a search of most nodes' components.</summary>
    internal bool MayWrap { get; private set; }

    /// <summary>The node's own switch. See <see cref="IsActive"/> for whether it really runs.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.Layout?.MarkStale();
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Whether this node and all above it are switched on, in a running scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The position among the siblings. Setting it past the end moves the node last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.Layout?.MarkStale();
            }
        }
    }

    /// <summary>The names from the scene down to this node, for messages.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    Node IHasNode.Node => this;

    internal LayoutGroup? Layout { get; set; }

    internal List<Tween>? Tweens { get; set; }

    internal List<Routine>? Routines { get; set; }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node under a new parent as its last child, keeping its local values.</summary>
    public void SetParent(Node parent)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (parent.IsDestroyed)
        {
            Destroy();
            return;
        }

        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.Layout?.MarkStale();
        RefreshActivity();
    }

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        MayWrap |= component is Wrapper;
        component.AttachTo(this);
        if (IsActive)
        {
            World.Lifecycle.Refresh(component);
        }

        return component;
    }

    /// <summary>This node's first component of a kind, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found && !component.IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a kind on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>This node and everything under it, active or not, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants()).Prepend(this);

    public void ForEach<T>(Action<T> action) where T : Component
    {
        foreach (var component in Descendants().SelectMany(node => node.components).OfType<T>().ToList())
        {
            action(component);
        }
    }

    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Ends the node and all under it, at once. Later writes to it are harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var doomed = Descendants().ToList();
        Detach();
        doomed.ForEach(node => node.IsDestroyed = true);
        RefreshActivity();
        foreach (var node in doomed)
        {
            node.CancelTweens();
            foreach (var component in node.components.ToList())
            {
                component.End();
            }
        }
    }

    public override string ToString() => Path;

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.Layout?.MarkStale();
        Parent = null;
    }

    private bool ShouldBeActive => Active && !IsDestroyed && (Parent?.IsActive ?? isRoot);

    /// <summary>Flags the whole subtree before any hook runs, so that hooks never see it half switched.</summary>
    private void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
        {
            var affected = World.Lifecycle.RentList();
            Propagate(affected);
            World.Lifecycle.Refresh(affected);
        }
    }

    private void Propagate(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        IsActive = !IsActive;
        if (!IsActive)
        {
            RoutineRunner.StopAll(this, owner: null);
        }

        affected.AddRange(components);
        foreach (var child in children)
        {
            child.Propagate(affected);
        }
    }
}
