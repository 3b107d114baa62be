using Tandorela.Engine;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>One sector of the wheel.</summary>
/// <param name="ProbabilityPercent">Its weight in the pick.</param>
public sealed record BonusItem(Gift Prize, float ProbabilityPercent)
{
    /// <summary>The sectors, clockwise from the one that is under the arrow at rest.</summary>
    public static IReadOnlyList<BonusItem> All => World.Current.Assets.Json<BonusItem[]>("data/wheel.json");

    /// <summary>What the sector shows and grants: a skill always comes singly.</summary>
    public Gift Reward => Prize.IsGold ? Prize : Prize with { Amount = 1 };
}
