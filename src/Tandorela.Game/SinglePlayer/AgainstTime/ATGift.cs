using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

public enum AgainstTimeGiftType
{
    Gold,
    Skill,
    Egg,
}

/// <summary>One entry of the gift table: what a run earns by reaching a score.</summary>
public sealed record ATGift(AgainstTimeGiftType GiftType, int GiftReceiveScore, int GiftAmountValue, string SkillName = "")
{
    public Sprite? GiftSprite() => GiftType switch
    {
        AgainstTimeGiftType.Gold => "items/gold",
        AgainstTimeGiftType.Skill => RewardIcons.listSprite(SkillName),
        _ => Avatars.Shared.DragonEggAgainstTime(),
    };

    /// <summary>Has the backend grant it; the player is told of a grant that did not go through.</summary>
    public Task ReceiveGift()
    {
        var store = ModelContainer.Shared;
        return BalanceSteps.Shared.Telling(() => GiftType switch
        {
            AgainstTimeGiftType.Gold => store.AddGold(store.Player.player_id, GiftAmountValue, updateTMP: true),
            AgainstTimeGiftType.Skill => store.AddSkill(SkillName, GiftAmountValue),
            _ => store.AddEgg(store.Player.player_id),
        });
    }
}
