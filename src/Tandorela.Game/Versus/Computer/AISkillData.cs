using Tandorela.Engine;

namespace Tandorela.Game.Versus.Computer;

/// <summary>One of the hard computer's choices, and its weight.</summary>
/// <param name="SkillIndex">An element skill; null stands for playing an ordinary move.</param>
public sealed record AISkillData(int? SkillIndex, float UserPercentage) : IComparable<AISkillData>
{
    /// <summary>The choices of one computer: most often a move, now and then one of the five element skills.</summary>
    public static AISkillData[] Table() => [new(null, 80), new(0, 4), new(1, 4), new(2, 4), new(3, 4), new(4, 4)];

    public float Percent => UserPercentage / 100;

    public int CompareTo(AISkillData? other) => Percent.CompareTo(other?.Percent ?? float.NegativeInfinity);

    /// <summary>Sorts the choices in place, the heaviest first, and draws one of them by weight.</summary>
    public static AISkillData ChoiceRandom(AISkillData[] items, Chance chance)
    {
        var sorted = items.OrderDescending().ToArray();
        sorted.CopyTo(items, 0);
        float[] array = [.. items.Select(item => item.UserPercentage)];
        return items[GetRandom(array, chance.Between(0, 1))];
    }

    /// <summary>The first weight that the point, as a share of all the weights, falls within or on the edge of.</summary>
    public static int GetRandom(IReadOnlyList<float> probability, float share)
    {
        var randomPoint = share * probability.Sum();
        for (var index = 0; index < probability.Count; index++)
        {
            if (randomPoint <= probability[index])
            {
                return index;
            }

            randomPoint -= probability[index];
        }

        return 0;
    }
}
