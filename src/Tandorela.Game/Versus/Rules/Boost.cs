using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Versus.Rules;

/// <summary>A side's charged power. Its quest is to pop a number of pieces of one element.</summary>
public abstract class Boost
{
    /// <summary>The name under which its firing travels between clients.</summary>
    public abstract string BoostName { get; }

    public Element QuestElement { get; private set; } = Element.Fire;

    /// <summary>0 until there is a quest.</summary>
    public int questTargetCount { get; private set; }

    /// <summary>It may pass the target.</summary>
    public int questCurrentCount { get; private set; }

    public bool CanBeUsed => questTargetCount > 0 && questCurrentCount >= questTargetCount;

    public void InitBoost(Quest quest) =>
        (QuestElement, questTargetCount, questCurrentCount) = (quest.Element, quest.TargetCount, 0);

    /// <summary>Only the plain pieces of the element count.</summary>
    public void IncreaseCurrentQuestCount(GamePoolType kind) => questCurrentCount += kind == QuestElement.Plain ? 1 : 0;

    public void ResetCurrentQuestCount() => questCurrentCount = 0;

    /// <param name="fromServer">Whether it is the opponent's, the computer included.</param>
    public abstract IEnumerator<Wait> UseBoost(bool fromServer);
}
