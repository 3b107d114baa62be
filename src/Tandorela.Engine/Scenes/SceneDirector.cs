namespace Tandorela.Engine.Scenes;

/// <summary>Holds the running scene and the nodes that outlive it, and changes scenes between frames.</summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly IReadOnlyDictionary<string, Func<Node>> builders;
    private readonly Node stage;
    private readonly Node persistent;

    internal SceneDirector(World world, IReadOnlyDictionary<string, Func<Node>> builders)
    {
        this.world = world;
        this.builders = builders;
        stage = new Node(world, "stage", isRoot: false);
        persistent = new Node(world, "persistent", isRoot: false);
        Root = new Node(world, "", isRoot: true).Holding(stage, persistent);
    }

    /// <summary>The top of the tree: the running scene and, drawn over it, the persistent nodes.</summary>
    public Node Root { get; }

    /// <summary>The running scene's tree; null before the first.</summary>
    public Node? Scene { get; private set; }

    /// <summary>The running scene's name; empty before the first.</summary>
    public string Current { get; private set; } = "";

    /// <summary>The change of scene that was asked for and has not happened yet.</summary>
    public SceneLoad? Pending { get; private set; }

    /// <summary>Changes scene at the start of the next frame, or once a held load is allowed. The newest request wins.</summary>
    public SceneLoad Load(string name, bool held = false) => builders.ContainsKey(name)
        ? Pending = new SceneLoad(name) { AllowActivation = !held }
        : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    public void Reload() => Load(Current);

    /// <summary>Lets a node and its children survive every change of scene.</summary>
    public void Persist(Node node) => node.SetParent(persistent);

    internal void Step()
    {
        if (Pending is not { } load)
        {
            return;
        }

        load.Progress = SceneLoad.Ready;
        if (load.AllowActivation)
        {
            Pending = null;
            Scene?.Destroy();
            Scene = null;
            Current = load.Name;
            world.Faults.Guard($"Building the scene {load.Name}", this, static self => self.Build());
            load.Progress = 1;
        }
    }

    private void Build()
    {
        Scene = builders[Current]().Named(Current);
        Scene.SetParent(stage);
    }
}

/// <summary>A change of scene under way.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>The progress at which a held load waits.</summary>
    public const float Ready = 0.9f;

    public string Name => name;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; }

    public bool IsDone => Progress >= 1;
}
