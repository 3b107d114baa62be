using Tandorela.Engine;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    private readonly List<(int Player, string Skill, int Count)> skillsOnTheirWay = [];

    /// <param name="owed">Whether the player has had what the gold pays for, so that a charge that did not happen is made again.</param>
    /// <param name="paying">
    /// What the gold pays for, made by the steps should the charge turn out done after this call gave up; or its refund, where
    /// the caller goes on without what it would have paid for.
    /// </param>
    /// <param name="madeUpBy">What undoes what the gold was to pay for, made by the steps once the charge is known not done.</param>
    public Task<bool> RemoveGold(
        int player_id, int player_gold, bool owed = false, StepCall? paying = null, StepCall? madeUpBy = null)
    {
        ChangeGoldOffline(-player_gold);
        var call = PlayerCall(BackendMethods.RemoveGold, GoldItems(player_id, player_gold)).Owed(owed).OnSuccess(RedrawGold);
        call = paying is null ? call : call.Paying(paying);
        return (madeUpBy is null ? call : call.MadeUpBy(madeUpBy)).Send();
    }

    /// <param name="updateTMP">Whether the menu's gold labels are redrawn.</param>
    /// <param name="owed">Whether the gold is the player's already, as a refund, so that a grant that did not happen is made again.</param>
    /// <param name="repeats">
    /// Whether this grants again what an earlier grant of the same amount was for, such as a match's gain: if that one turns out
    /// to have happened, this one is it.
    /// </param>
    /// <param name="of">What it grants again, such as the match whose gain it is: a grant for another is a grant of its own.</param>
    public Task<bool> AddGold(int player_id, int player_gold, bool updateTMP, bool owed = false, bool repeats = false, string of = "")
    {
        ChangeGoldOffline(player_gold);
        var call = PlayerCall(BackendMethods.AddGold, GoldItems(player_id, player_gold)).Owed(owed);
        call = repeats ? call.Repeating(of) : call;
        return (updateTMP ? call.OnSuccess(RedrawGold) : call).Send();
    }

    /// <param name="paying">The charge for the skill, made by the steps should the grant turn out done after this call gave up.</param>
    public Task<bool> AddSkill(string skillName, int amount, StepCall? paying = null)
    {
        var call = PlayerCall(BackendMethods.AddSkill, SkillItems(skillName, amount));
        return (paying is null ? call : call.Paying(paying)).Send();
    }

    /// <summary>
    /// Grants a gift that the player claims, and that can be claimed again after a failure: if an earlier claim of the same
    /// thing turns out to have been granted after all, the new one is that one and nothing more is granted.
    /// </summary>
    /// <param name="paying">What the gift is the first of, such as the report of the spin that won it.</param>
    /// <param name="of">
    /// What won it, as the spin or the day, which a claim made again names the same; null for a grant that is never made again.
    /// </param>
    internal Task<bool> Grant(Gift gift, StepCall? paying = null, string? of = null)
    {
        var call = gift.Key == ItemKeys.Gold
            ? PlayerCall(BackendMethods.AddGold, GoldItems(Player.player_id, gift.Amount), nameof(AddGold)).OnSuccess(RedrawGold)
            : PlayerCall(BackendMethods.AddSkill, SkillItems(gift.Key, gift.Amount), nameof(AddSkill));
        ChangeGoldOffline(gift.Key == ItemKeys.Gold ? gift.Amount : 0);
        call = paying is null ? call : call.Paying(paying);
        return (of is null ? call : call.Repeating(of)).Send();
    }

    /// <summary>Whether gold granted again for the same thing, such as a match's gain, turned out granted after all.</summary>
    internal bool WasGranted(int player_gold, string of) =>
        BalanceSteps.Shared.Claim(BackendMethods.AddGold, Fields(GoldItems(Player.player_id, player_gold)), of);

    /// <summary>Hands back a fee, as a call that is owed until it is known to have happened.</summary>
    internal StepCall Refund(int fee) => new(BackendMethods.AddGold, Fields(GoldItems(Player.player_id, fee)), IsOwed: true);

    /// <summary>The price of a skill that the player has had, which takes the skill back should it not be paid.</summary>
    internal StepCall SkillCharge(string skillName, int price) =>
        new(BackendMethods.RemoveGold, Fields(GoldItems(Player.player_id, price)), Fallback: SkillTakenBack(skillName));

    /// <summary>Takes back one of a skill that was not paid for, as a call that is owed until it is known to have happened.</summary>
    internal StepCall SkillTakenBack(string skillName) =>
        new(BackendMethods.RemoveSkill, Fields(SkillItems(skillName, 1)), IsOwed: true);

    /// <summary>Filling every slot of the nest, as what a fee pays for; a fill that does not happen is refunded.</summary>
    internal StepCall Filling(int fee) => new($"{BackendMethods.FullEgg}/{Player.player_id}", [], Fallback: Refund(fee));

    /// <summary>Opening the nest's sixth slot, as what a fee pays for; an opening that does not happen is refunded.</summary>
    internal StepCall Opening(int fee) => new(OwnRecord, Fields([SixthSlotOpen]), Fallback: Refund(fee));

    /// <summary>The report of a spin of the wheel: "free", or one paid by an advertisement.</summary>
    /// <param name="keptAs">The stored setting under which the wheel keeps a report until it goes through.</param>
    internal StepCall SpinReport(bool free, KeyValuePair<string, string>? keptAs = null) => free
        ? new(BackendMethods.SpinEvent, Fields([OwnId]), KeptAs: keptAs)
        : new(BackendMethods.AdsManager, Fields([OwnId, "S|ads_type|spin"]), KeptAs: keptAs);

    /// <param name="owed">
    /// Whether the skill has been used already. Then it counts as spent from the moment it is asked for, so that it cannot be
    /// had once more while the answer is on its way, and a charge that fails is made again later.
    /// </param>
    public async Task<bool> RemoveSkill(string skillName, int amount, bool owed = false)
    {
        var spent = (Player.player_id, skillName, amount);
        var spends = owed && !GameMod.IsOffline && ItemKeys.Skills.Contains(skillName);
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

    /// <summary>
    /// Holds back the egg of a game that costs one unless it is won, from the moment it begins: the game releases it as it
    /// ends, and charges it with <see cref="EggRemove"/> if it was not won. One cut short by the closing of the game is
    /// charged at the next start, as the owed <see cref="EggRemove"/> that it is.
    /// </summary>
    public OwedCalls.Charge? HoldEggRemove() =>
        OwedCalls.Shared.Hold($"{BackendMethods.EggRemove}/{Player.player_id}", CreateParseData());

    public void ReleaseEggRemove(OwedCalls.Charge held) => OwedCalls.Shared.Release(held);

    public Task<bool> EggCollect() => Call<DB_User_Data_Model>($"{BackendMethods.EggCollect}/{Player.player_id}").Send();

    /// <summary>Fills every slot of the nest, for a fee that is refunded should the slots turn out not filled.</summary>
    public Task<bool> FullEgg(int fee) =>
        Call<DB_User_Data_Model>($"{BackendMethods.FullEgg}/{Player.player_id}").MadeUpBy(Refund(fee)).Send();

    /// <summary>Opens the nest's sixth slot, for a fee that is refunded should the slot turn out not opened.</summary>
    public Task<bool> OpenSixthSlot(int fee) => StoringPlayer(Call<DB_User_Data_Model>(OwnRecord, [SixthSlotOpen], nameof(SetPlayerData)))
        .MadeUpBy(Refund(fee))
        .Send();

    public Task<bool> AddEgg(int player_id) => Call<DB_Empty_Model>($"{BackendMethods.AddEgg}/{player_id}").Send();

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

    /// <summary>Records the free spin of the wheel. A report sent again for the same spin is not made twice.</summary>
    public Task<bool> SpinEvent() => PlayerCall(BackendMethods.SpinEvent, [OwnId]).Toasting().Repeating().Send();

    /// <summary>Records a watched advertisement: "spin" or "shop". A report sent again for the same one is not made twice.</summary>
    public Task<bool> AdsManager(string ads_type) =>
        PlayerCall(BackendMethods.AdsManager, [OwnId, $"S|ads_type|{ads_type}"]).Busy().Toasting().Repeating().Send();

    public Task GetDailyRewards() =>
        Call<DB_Daily_Rewards_Model>(BackendMethods.GetDailyRewards).Toasting().OnSuccess(answer => daily_rewards_data = answer).Send();

    /// <summary>False offline; true once the backend was asked, whatever came of it.</summary>
    public async Task<bool> GetShopList()
    {
        await Call<DB_Shop_List_Model>(BackendMethods.ShopItems).OnSuccess(answer => shop_list = answer).Send();
        return !GameMod.IsOffline;
    }

    /// <summary>
    /// Records how a purchase ended: "success" or "fail". A purchase handed over again is granted only if the one before it is
    /// known not to have been.
    /// </summary>
    public Task<bool> BuyItem(int item_id, string payment_status) =>
        Call<DB_Empty_Model>(BackendMethods.BuyItem, [OwnId, $"I|item_id|{item_id}", $"S|payment_status|{payment_status}"])
            .Repeating()
            .Send();

    private const string SixthSlotOpen = $"S|{StepEffects.SixthSlot}|true";

    private static List<KeyValuePair<string, string>> Fields(string[] items) => [.. CreateParseData(items).Fields];

    private static string[] GoldItems(int player_id, int player_gold) =>
        [$"I|player_id|{player_id}", $"I|player_gold|{player_gold}"];

    private string[] SkillItems(string skillName, int amount) => [OwnId, $"S|skill_name|{skillName}", $"I|piece|{amount}"];

    private void RedrawGold(DB_Base_Model<DB_User_Data_Model> answer) => Redraw(menu => menu.GoldTMP());

    /// <summary>Offline there is no lower bound.</summary>
    private void ChangeGoldOffline(int change)
    {
        if (GameMod.IsOffline)
        {
            Player.player_gold += change;
        }
    }
}
