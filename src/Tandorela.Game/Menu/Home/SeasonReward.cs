using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Menu.Home;

/// <summary>Shows and claims the reward that waits for a player when a season has ended.</summary>
internal sealed class SeasonReward(UIMachine ui)
{
    private readonly SeasonView view = new(ui);
    private bool isClaiming;

    private static ModelContainer Store => ModelContainer.Shared;

    /// <summary>If the backend cannot be reached, the reward keeps waiting and the next entry tries again.</summary>
    public async Task SeasonInfo()
    {
        if (isClaiming || Store.Player.player_season_reward != "true")
        {
            return;
        }

        isClaiming = true;
        await Store.RankRewardList();

        var isSettled = false;
        if (await Store.RankReward(RankLadder.Season, refused: () => isSettled = true))
        {
            isSettled = true;
            RewardInfoButton(RankLadder.Season);
            view.seasonFinishPanel.Open();
            await Store.GetPlayerData(true);
            await Store.RankRewardList();
        }

        if (isSettled)
        {
            Store.Player.player_season_reward = "false";
            await Store.SetPlayerDataRewardSeason("false");
        }

        isClaiming = false;
    }

    /// <summary>One cell for each skill of a reward, and one for all its gold, one place after them.</summary>
    private void RewardInfoButton(string rank_name)
    {
        var seasonGift = Store.get_Gift_List?.responseData?.RankRewardList.FindAll(row => row.rank_name == rank_name) ?? [];
        view.Show(
            seasonGift.Select(row => (RewardIcons.listSprite(row.gift_skill), 1)),
            (RewardIcons.Of(ItemKeys.Gold), seasonGift.Sum(row => Math.Max(row.gift_gold, 0))));
    }
}
