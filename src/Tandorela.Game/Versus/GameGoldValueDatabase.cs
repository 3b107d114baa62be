using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Versus;

/// <summary>The prices of skills in gold, as the backend sets them. Those of the player's own dragon cost less.</summary>
public sealed class GameGoldValueDatabase : IDataAsset
{
    private const int OwnDragonDiscount = 100;

    /// <summary>Whether the next price to be read is that of a skill of the player's own dragon.</summary>
    public bool SkillDiscount { get; set; }

    public int SkillPrice => Discounted(Settings.game_dragon_skill_fee);

    public int SpecialSkillPrice => Discounted(Settings.game_special_skill_fee);

    public int PassiveSkillPrice => Settings.game_property_skill_fee;

    private static DB_Game_Settings Settings => ModelContainer.Shared.GameSettings;

    private int Discounted(int fee) => SkillDiscount ? Math.Max(fee - OwnDragonDiscount, 0) : fee;
}
