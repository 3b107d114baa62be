using Tandorela.Engine;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    private readonly List<(int Player, string Skill, int Count)> skillsOnTheirWay = [];

    /// <param name="owed">Whether the player has had what the gold pays for, so that a charge that gets no answer is made again.</param>
    public Task<bool> RemoveGold(int player_id, int player_gold, bool owed = false)
    {
        ChangeGoldOffline(-player_gold);
        return PlayerCall(BackendMethods.RemoveGold, GoldItems(player_id, player_gold)).Owed(owed).OnSuccess(RedrawGold).Send();
    }

    /// <param name="updateTMP">Whether the menu's gold labels are redrawn.</param>
    public Task<bool> AddGold(int player_id, int player_gold, bool updateTMP)
    {
        ChangeGoldOffline(player_gold);
        var call = PlayerCall(BackendMethods.AddGold, GoldItems(player_id, player_gold));
        return (updateTMP ? call.OnSuccess(RedrawGold) : call).Send();
    }

    public Task<bool> AddSkill(string skillName, int amount) => PlayerCall(BackendMethods.AddSkill, SkillItems(skillName, amount)).Send();

    /// <param name="owed">
    /// Whether the skill has been used already. Then it counts as spent from the moment it is asked for, so that it cannot be
    /// had once more while the answer is on its way, and a charge that fails is made again later.
    /// </param>
    public async Task<bool> RemoveSkill(string skillName, int amount, bool owed = false)
    {
        var spent = (Player.player_id, skillName, amount);
        var spends = owed && !GameModManager.IsOffline && ItemKeys.Skills.Contains(skillName);
        if (spends)
        {
            Player.SetCount(skillName, Math.Max(Player.CountOf(skillName) - amount, 0));
            skillsOnTheirWay.Add(spent);
        }

        // Its own answer knows of the charge; every other one that comes meanwhile does not.
        var onItsWay = spends;
        var call = Call<DB_User_Data_Model>(BackendMethods.RemoveSkill, SkillItems(skillName, amount)).NeedingRecord()
            .OnSuccess(answer =>
            {
                Arrived();
                StorePlayer(answer);
            });
        try
        {
            return await call.Owed(owed).Send();
        }
        finally
        {
            Arrived();
        }

        void Arrived()
        {
            if (onItsWay)
            {
                skillsOnTheirWay.Remove(spent);
                onItsWay = false;
            }
        }
    }

    /// <summary>The skills of a player that are spent but not yet charged: on their way to the backend, or owed.</summary>
    private IEnumerable<(string Skill, int Count)> UnpaidSkills(int player_id) =>
        skillsOnTheirWay.Where(spent => spent.Player == player_id).Select(spent => (spent.Skill, spent.Count))
            .Concat(OwedCalls.Shared.SkillsOwedBy(player_id));

    /// <summary>
    /// Uses an egg, for a game that goes on whatever the answer, so one that gets none is owed. Like every egg call it stores
    /// nothing: <see cref="GetPlayerData"/> reads the new count.
    /// </summary>
    public Task EggRemove() => Call<DB_User_Data_Model>($"{BackendMethods.EggRemove}/{Player.player_id}").Owed().Send();

    public Task<bool> EggCollect() => Call<DB_User_Data_Model>($"{BackendMethods.EggCollect}/{Player.player_id}").Send();

    /// <summary>Fills every slot of the nest.</summary>
    public Task<bool> FullEgg() => Call<DB_User_Data_Model>($"{BackendMethods.FullEgg}/{Player.player_id}").Send();

    public Task AddEgg(int player_id) => Call<DB_Empty_Model>($"{BackendMethods.AddEgg}/{player_id}").Send();

    /// <summary>The egg for a watched advertisement.</summary>
    public Task<bool> AdsEgg(int player_id) => Call<DB_Empty_Model>($"{BackendMethods.AdsEgg}/{player_id}").Send();

    public Task AddUnlimitedEgg(int hour) =>
        Call<DB_Empty_Model>($"{BackendMethods.AddUnlimitedEgg}/{Player.player_id}", [$"I|hour|{hour}"]).Send();

    public Task RankRewardList() => Call<DB_Rank_Gift_Model>(BackendMethods.RankRewardList).OnSuccess(answer => get_Gift_List = answer).Send();

    /// <summary>Claims the reward of a rank, or of the season.</summary>
    /// <param name="refused">Runs if the backend itself said no, as opposed to not being reached.</param>
    public Task<bool> RankReward(string rank_name, Action? refused = null) =>
        Call<DB_Rank_Gift_Model>(BackendMethods.RankReward, [OwnId, $"S|rank_name|{rank_name}"])
            .Toasting()
            .OnSuccess(answer => get_Gift_List = answer.responseData is null ? get_Gift_List : answer)
            .OnFailure(answer => (answer.IsRefusal ? refused : null)?.Invoke())
            .Send();

    public Task AddMoneyBox(int amount) => Call<DB_Game_Settings>(BackendMethods.AddMoneyBox, [$"F|amount|{amount}"])
        .NeedingRecord()
        .Toasting()
        .OnSuccess(answer => game_Data = answer)
        .Send();

    /// <summary>Records the free spin of the wheel.</summary>
    public Task<bool> SpinEvent() => PlayerCall(BackendMethods.SpinEvent, [OwnId]).Toasting().Send();

    /// <summary>Records a watched advertisement: "spin" or "shop".</summary>
    public Task<bool> AdsManager(string ads_type) =>
        PlayerCall(BackendMethods.AdsManager, [OwnId, $"S|ads_type|{ads_type}"]).Busy().Toasting().Send();

    public Task GetDailyRewards() =>
        Call<DB_Daily_Rewards_Model>(BackendMethods.GetDailyRewards).Toasting().OnSuccess(answer => daily_rewards_data = answer).Send();

    /// <summary>False offline; true once the backend was asked, whatever came of it.</summary>
    public async Task<bool> GetShopList()
    {
        await Call<DB_Shop_List_Model>(BackendMethods.ShopItems).OnSuccess(answer => shop_list = answer).Send();
        return !GameModManager.IsOffline;
    }

    /// <summary>
    /// Records how a purchase ended: "success" or "fail". A purchase handed over again is granted only if the one before it is
    /// known not to have been.
    /// </summary>
    public Task<bool> BuyItem(int item_id, string payment_status) =>
        Call<DB_Empty_Model>(BackendMethods.BuyItem, [OwnId, $"I|item_id|{item_id}", $"S|payment_status|{payment_status}"])
            .Repeating()
            .Send();

    private static string[] GoldItems(int player_id, int player_gold) =>
        [$"I|player_id|{player_id}", $"I|player_gold|{player_gold}"];

    private string[] SkillItems(string skillName, int amount) => [OwnId, $"S|skill_name|{skillName}", $"I|piece|{amount}"];

    private void RedrawGold(DB_Base_Model<DB_User_Data_Model> answer) => Redraw(menu => menu.GoldTMP());

    /// <summary>Offline there is no lower bound.</summary>
    private void ChangeGoldOffline(int change)
    {
        if (GameModManager.IsOffline)
        {
            Player.player_gold += change;
        }
    }
}
