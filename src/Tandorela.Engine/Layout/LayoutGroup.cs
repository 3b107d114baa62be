using System.Numerics;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Layout;

public enum Align
{
    /// <summary>The left, or the top.</summary>
    Start,
    Centre,
    End,
}

/// <summary>Places its node's active children. It does so at the end of any frame in which they changed.</summary>
public abstract class LayoutGroup : Component
{
    private bool isStale;

    public float Spacing { get; init; }

    /// <summary>The space kept free left and right (X), and above and below (Y).</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Whether the node takes the width of its content.</summary>
    public bool FitsWidth { get; init; }

    public bool FitsHeight { get; init; }

    /// <summary>The children to place, in order.</summary>
    private protected List<Node> Items { get; } = [];

    /// <summary>Places the children now, inner groups first.</summary>
    public void Rebuild()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, IgnoresLayout: false } child)
            {
                child.Layout?.RebuildIfStale();
                Items.Add(child);
            }
        }

        var content = Measure();
        var fitted = content + (2 * Padding);
        Node.Size = new Vector2(FitsWidth ? fitted.X : Node.Size.X, FitsHeight ? fitted.Y : Node.Size.Y);
        Arrange(new Rect(Node.Rect.Min + Padding, Node.Rect.Max - Padding), content);
        isStale = false;
    }

    internal void MarkStale()
    {
        if (!isStale)
        {
            isStale = true;
            World.StaleLayouts.Enqueue(this);
        }
    }

    internal void RebuildIfStale()
    {
        if (isStale)
        {
            Rebuild();
        }
    }

    protected override void OnAttach()
    {
        Node.Layout = this;
        MarkStale();
    }

    private protected static float Offset(Align align, float spare) => spare * (int)align / 2;

    private protected static void Place(Node item, Vector2 topLeft) => item.Position = topLeft - item.Rect.TopLeft;

    private protected abstract Vector2 Measure();

    private protected abstract void Arrange(Rect room, Vector2 content);
}
