using System.Numerics;

namespace Tandorela.Engine.Scenes;

/// <summary>Shows its node's children as a world to look around in, by moving and scaling that node.</summary>
public sealed class Camera : Component
{
    /// <summary>How many of the children's units make one world unit.</summary>
    public const float Unit = 100;

    private const float NaturalSize = Screen.Height / 2 / Unit;

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = value;
            Aim();
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Aim();
        }
    } = NaturalSize;

    private float Zoom => NaturalSize / Size;

    public Vector2 ScreenToWorld(Vector2 point) => Position + (point / (Unit * Zoom));

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * Unit * Zoom;

    protected override void OnAttach() => Aim();

    private void Aim()
    {
        if (IsAttached)
        {
            Node.Scale = new Vector2(Zoom);
            Node.Position = WorldToScreen(Vector2.Zero);
        }
    }
}
