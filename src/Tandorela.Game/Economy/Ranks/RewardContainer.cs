using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Menu;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Ranks;

/// <summary>The ranks' rewards: which can be claimed, their reveal, and their grant when the reveal is claimed.</summary>
internal sealed class RewardContainer
{
    private readonly UIMachine ui;
    private readonly IReadOnlyList<RankRewardCollaps> rows;
    private bool isClaiming;

    public RewardContainer(UIMachine ui, IReadOnlyList<RankRewardCollaps> rows)
    {
        (this.ui, this.rows) = (ui, rows);
        foreach (var row in rows)
        {
            row.ClaimButton.Does(() => ClaimAsync(row.RankName));
            row.CollapsButton.Does(() => Toggle(row));
        }
    }

    private static ModelContainer Store => ModelContainer.Shared;

    private static List<DB_Rank_Gift_List>? Table => Store.get_Gift_List?.responseData?.RankRewardList;

    public async Task CheckRank()
    {
        RewardControl();
        await Store.RankRewardList();
        RewardControl();
    }

    /// <summary>A cell for each of the rank's rows, and one for its gold: the last amount named, not their sum.</summary>
    private static List<(Sprite? Picture, int Amount)> RewardsOf(string rank_name)
    {
        var giftList = Table?.FindAll(row => row.rank_name == rank_name) ?? [];
        return
        [
            .. giftList.Select(row => (RewardIcons.listSprite(row.gift_skill), row.gift_skill_count)),
            (RewardIcons.Of(ItemKeys.Gold), giftList.FindLast(row => row.gift_gold > 0)?.gift_gold ?? 0),
        ];
    }

    private void RewardControl()
    {
        if (ui.IsDestroyed)
        {
            return;
        }

        var player = Store.Player;
        string[] flags =
        [
            player.rank_stone_reward, player.rank_bronz_reward, player.rank_silver_reward, player.rank_gold_reward,
            player.rank_platin_reward, player.rank_diamond_reward, player.rank_challenger_reward,
        ];
        foreach (var (index, row) in rows.Index())
        {
            var isWaiting = flags[index] == "false";
            row.Show(isReached: index <= ui.index, isWaiting, Table is null ? [] : RewardsOf(row.RankName));

            // Without the table, the reveal could not show what the backend grants.
            row.ClaimButton.Interactable = isWaiting && !isClaiming && Table is not null;
        }
    }

    private void ClaimAsync(string rank_name)
    {
        isClaiming = true;
        RewardControl();
        var title = Avatars.Shared.RankTitle(rank_name);
        ui.RewardManager.Pop(title, RewardsOf(rank_name));
        ui.RewardManager.ListenerAdd(() => RewardClaim(rank_name).Forget());

        // Left unclaimed, the reward waits: its button comes back when the page is entered again.
        ui.RewardManager.ExitAdd(() => isClaiming = false);
    }

    private async Task RewardClaim(string rank_name)
    {
        await Store.RankReward(rank_name);
        await Store.GetPlayerData(true);
        await Store.RankRewardList();
        isClaiming = false;
        RewardControl();
    }

    /// <summary>At most one row is open. Offline there is no table to show.</summary>
    private void Toggle(RankRewardCollaps pressed)
    {
        var opens = !pressed.IsOpen && !GameModManager.IsOffline;
        foreach (var row in rows)
        {
            row.SetOpen(opens && row == pressed);
        }
    }
}
