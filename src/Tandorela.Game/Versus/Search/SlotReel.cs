/*
 * Adds up the frame times in one clock and works out both the face shown and the place of the
 * glass from it, so neither depends on the frame rate.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Versus.Search;

/// <summary>Runs faces through a picture while a magnifying glass circles over it.</summary>
public sealed class SlotReel : Component
{
    private const float FaceTime = 0.16f;
    private const float OrbitRadius = 46;
    private const float DegreesASecond = 220;

    private float time;

    public required Image Face { get; init; }

    public required IReadOnlyList<Sprite> Faces { get; init; }

    public required Node MagnifyingGlass { get; init; }

    protected override void OnUpdate()
    {
        time += DeltaTime;
        // At 0.5 seconds the quotient 3.125 is cut to 3, which with three faces wraps to the
        // first. Faces must not be empty, as the remainder by zero throws.
        Face.Sprite = Faces[(int)(time / FaceTime) % Faces.Count];
        MagnifyingGlass.Position = Geometry.Direction(time * DegreesASecond) * OrbitRadius;
    }
}
