using Tandorela.Engine;
using Tandorela.Engine.Assets;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The gift table, and the three gifts of the run that is being played.</summary>
public sealed class AgainstTimeGiftSystem : IDataAsset
{
    private const string File = "data/against-time-gifts.json";

    private readonly ATGift[] giftList = World.Current.Assets.Json<ATGift[]>(File);

    /// <summary>In the order of their scores.</summary>
    public IReadOnlyList<ATGift> Gifts { get; private set; } = [];

    /// <exception cref="AssetException">The table cannot give three gifts at rising scores.</exception>
    public void ChooseGifts()
    {
        var skills = Array.FindAll(giftList, gift => gift.GiftType == AgainstTimeGiftType.Skill);
        if (skills.Length == 0 || !Array.TrueForAll(skills, FitsBetweenTheEnds))
        {
            throw new AssetException(File, "$", "it needs known skills, at scores between those of its first and last gift");
        }

        Gifts = [giftList[0], World.Current.Chance.Pick(skills), giftList[^1]];
    }

    public List<ATGift> CollectGift(int score) => [.. Gifts.Where(gift => gift.GiftReceiveScore <= score)];

    private bool FitsBetweenTheEnds(ATGift skill) => ItemKeys.Skills.Contains(skill.SkillName)
        && skill.GiftReceiveScore > giftList[0].GiftReceiveScore
        && skill.GiftReceiveScore < giftList[^1].GiftReceiveScore;
}
