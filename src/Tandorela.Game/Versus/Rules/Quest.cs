using Tandorela.Engine;
using Tandorela.Game.Board.Pieces;

namespace Tandorela.Game.Versus.Rules;

/// <summary>What charges the boost in a match. Both sides get the same.</summary>
public sealed record Quest(Element Element, int TargetCount)
{
    private const int targetCountMinValue = 8;
    private const int targetCountMaxValue = 13;

    /// <summary>Draws the quest of a match against the computer.</summary>
    public static Quest GetQuest()
    {
        var chance = World.Current.Chance;
        return new Quest(chance.Pick(Element.All), chance.Range(targetCountMinValue, targetCountMaxValue));
    }
}
