using SkiaSharp;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Drawing;

/// <summary>A component that changes how its whole node, children included, reaches the canvas. A node has at most one.</summary>
public abstract class Wrapper : Component
{
    internal virtual bool Applies => true;

    /// <summary>Nothing shows outside this rectangle of the node's space while the wrapper applies.</summary>
    internal virtual Rect Bounds => Node.Rect;

    private protected SKRect SkiaBounds => new(Bounds.Min.X, Bounds.Min.Y, Bounds.Max.X, Bounds.Max.Y);

    /// <summary>Saves the canvas, which is in the node's space.</summary>
    internal abstract void Begin(SKCanvas canvas);

    internal virtual void End(SKCanvas canvas) => canvas.Restore();
}
