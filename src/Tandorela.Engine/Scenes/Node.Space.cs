using System.Numerics;

namespace Tandorela.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>Where this node's pivot lies, measured from its parent's pivot.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Layout?.MarkStale();
                Parent?.Layout?.MarkStale();
            }
        }
    }

    /// <summary>The node's origin within its rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Opacity, multiplied into everything under this node.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws this node and everything under it without colour.</summary>
    public bool Greyed { get; set; }

    /// <summary>
    /// For a node that rests at another scale than 1: what is under it is painted for this one, and stays sharp.
    /// </summary>
    public float RestingScale { get; set; } = 1;

    /// <summary>Whether the pointer stops at this node's rectangle. Controls switch it on; plain pictures leave it off.</summary>
    public bool TakesHits { get; set; }

    /// <summary>When false, the pointer passes through this node and everything under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false, the controls on and under this node still stop the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the parent's layout group leaves this node where it is.</summary>
    public bool IgnoresLayout { get; set; }

    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Rect ScreenRect => Rect.Transformed(ScreenMatrix);

    public Vector2 ScreenPosition
    {
        get => Parent?.ToScreen(Position) ?? Position;
        set => Position = Parent?.FromScreen(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
        }
    }

    public Matrix3x2 ScreenMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ScreenMatrix);

    /// <summary>A screen point in this node's space; its origin if the node is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
}
