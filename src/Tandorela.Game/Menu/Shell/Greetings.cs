using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Menu.Shell;

/// <summary>The windows that open by themselves. Of those that are open, one shows and the others wait for it to close.</summary>
public sealed class Greetings : Component
{
    private readonly List<(Node Holder, Node Window)> windows = [];

    /// <summary>The window that shows now, if any.</summary>
    public Node? Showing { get; private set; }

    /// <summary>Of windows that open together, the one added first shows first.</summary>
    public void Add(Node window)
    {
        var holder = new Node("greeting").Holding(window);
        windows.Add((holder, window));
        Node.Holding(holder);
    }

    /// <summary>Takes in a node whose children are such windows.</summary>
    public void Adopt(Node owner)
    {
        Node.Holding(owner);
        owner.Children.ToList().ForEach(Add);
    }

    protected override void OnLateUpdate()
    {
        Showing = Showing is { Active: true } ? Showing : null;
        foreach (var (holder, window) in windows)
        {
            Showing ??= window.Active ? window : null;
            holder.BlocksPointer = window == Showing;
            holder.Alpha = window == Showing ? 1 : 0;
        }
    }
}
