using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Drawing;

/// <summary>A component that shows something. A node's graphics draw in the order they were added, under its children.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied into the colours. White leaves them as they are.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Whether it may draw beyond the screen, into the margins of a window of another shape.</summary>
    public virtual bool Bleeds => false;

    /// <summary>Draws in the node's own space. It must change nothing: a world also runs without being drawn.</summary>
    public abstract void Draw(Painter painter);
}
