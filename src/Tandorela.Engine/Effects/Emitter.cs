using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Effects;

/// <summary>A value that is drawn anew for each particle. A single number converts to one, and so does a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Chance chance) => chance.Between(Min, Max);
}

/// <summary>One kind of particle and how it is thrown. An effect is made of one or more.</summary>
public sealed record Emitter(Sprite Sprite)
{
    /// <summary>How many appear at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second while the effect emits.</summary>
    public float Rate { get; init; }

    public Spread Life { get; init; } = 0.6f;

    public Spread Speed { get; init; }

    /// <summary>The direction of flight, in degrees anticlockwise from the right.</summary>
    public Spread Angle { get; init; } = (0, 360);

    /// <summary>The box around the node's origin in which particles appear.</summary>
    public Vector2 Area { get; init; }

    public Spread Size { get; init; } = 40;

    /// <summary>The size at birth and at death, as shares of <see cref="Size"/>.</summary>
    public (float Birth, float Death) Growth { get; init; } = (1, 0.4f);

    /// <summary>The shares of its life over which a particle fades in, and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns each particle's right side into its direction of flight.</summary>
    public bool FacesAhead { get; init; }

    /// <summary>The pull downwards, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly particles lose speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle gets one of these tints.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}
