/*
 * Picks an index at random in proportion to the items' weights, which need not add up to 100.
 */
using Tandorela.Engine;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>The weighted pick.</summary>
public static class ProbabilityController
{
    /// <returns>The index of the picked item.</returns>
    public static int ChoiceRandom(IReadOnlyList<BonusItem> items, Chance chance)
    {
        var left = chance.Between(0, items.Sum(item => item.ProbabilityPercent));
        foreach (var (index, item) in items.Index().OrderByDescending(entry => entry.Item.ProbabilityPercent))
        {
            // With weights 50, 30 and 20, a draw of 60 passes the first, and the 10 left falls in
            // the second.
            if (left <= item.ProbabilityPercent)
            {
                return index;
            }

            left -= item.ProbabilityPercent;
        }

        return 0;
    }
}
