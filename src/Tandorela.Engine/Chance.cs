using System.Numerics;

namespace Tandorela.Engine;

/// <summary>A seeded source of random numbers.</summary>
public sealed class Chance(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>An integer from <paramref name="min"/> up to, but never, <paramref name="end"/>; min if there is none.</summary>
    public int Range(int min, int end) => end <= min ? min : random.Next(min, end);

    public float Between(float min, float max) => min + ((max - min) * random.NextSingle());

    public bool Happens(float probability) => random.NextSingle() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public void Shuffle<T>(Span<T> items) => random.Shuffle(items);

    public Vector2 InsideUnitCircle() => Geometry.Direction(Between(0, 360)) * MathF.Sqrt(random.NextSingle());
}
