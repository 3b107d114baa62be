/*
 * Drives the store's calls for gold, skills, eggs, rewards and purchases, pairing each accepted
 * call with the request text expected of it and then checking what the store holds. Game.Await
 * gives the bare result where a refusal is expected. Steps within a test build on one another, so
 * moving or adding a call changes the figures asserted later.
 */
using Tandorela.Game.Frame;

namespace Tandorela.Game.Tests.Backend;

public sealed class EconomyCallTests : StoreTest
{
    [Fact]
    public void Gold_and_skills_come_and_go()
    {
        Accepts(() => Store.AddGold(1, 50, updateTMP: false), "AddGold player_id=1&player_gold=50");
        Assert.Empty(Redraws);
        Accepts(() => Store.RemoveGold(1, 20), "RemoveGold player_id=1&player_gold=20");
        // AddGold was told not to redraw by updateTMP: false, so the single entry comes from
        // RemoveGold.
        Assert.Equal(["gold"], Redraws);
        Accepts(() => Store.AddSkill("player_ice_power", 4), "AddSkill player_id=1&skill_name=player_ice_power&piece=4");
        Accepts(() => Store.RemoveSkill("player_ice_power", 1), "RemoveSkill player_id=1&skill_name=player_ice_power&piece=1");

        Assert.False(Game.Await(() => Store.RemoveGold(1, 5000)));
        // The refused charge of 5000 changes nothing: gold is 1000 + 50 - 20 = 1030 and the skill
        // 2 + 4 - 1 = 5.
        Assert.Equal((1030, 5), (Store.Player.player_gold, Store.Player.player_ice_power));
    }

    [Fact]
    public void Egg_calls_leave_the_stored_record_alone()
    {
        var stored = Store.user_Data;
        Accepts(Store.EggRemove, "EggRemove/1");
        Accepts(Store.EggCollect, "EggCollect/1");
        Accepts(() => Store.FullEgg(300), "FullEgg/1");
        Accepts(() => Store.AddEgg(1), "AddEgg/1");
        Accepts(() => Store.AddUnlimitedEgg(2), "AddUnlimitedEgg/1 hour=2");
        Accepts(() => Store.AdsEgg(1), "AdsEgg/1");
        Assert.Same(stored, Store.user_Data);
        Assert.False(Game.Read(Helper.UnLimitedEggControl));

        // The two hours granted above reach the store only with this read; until then the control
        // stays false.
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.True(Game.Read(Helper.UnLimitedEggControl));
        Game.Time.Advance(TimeSpan.FromHours(2));
        Assert.False(Game.Read(Helper.UnLimitedEggControl));
    }

    [Fact]
    public void Rewards_events_and_purchases_are_recorded()
    {
        Accepts(Store.GetSettings, "GetSettings");
        var moneyBox = Store.GameSettings.game_moneybox_amount;
        Accepts(() => Store.AddMoneyBox(25), "AddMoneyBox amount=25");
        Assert.Equal(moneyBox + 25, Store.GameSettings.game_moneybox_amount);

        Accepts(Store.RankRewardList, "RankRewardList");
        Accepts(() => Store.RankReward("Stone"), "RankReward player_id=1&rank_name=Stone");
        // The same rank's reward cannot be claimed twice.
        Assert.False(Game.Await(() => Store.RankReward("Stone")));
        Accepts(Store.SpinEvent, "SpinEvent player_id=1");
        Accepts(() => Store.AdsManager("shop"), "AdsManager player_id=1&ads_type=shop");
        Accepts(Store.GetDailyRewards, "GetDailyRewards");
        Accepts(Store.GetShopList, "ShopItems");
        // The id comes from the list that GetShopList stored, so that call has to come first.
        var item = Store.shop_list!.responseData!.item_list[0].item_id;
        Accepts(() => Store.BuyItem(item, "success"), $"BuyItem player_id=1&item_id={item}&payment_status=success");

        Assert.NotEmpty(Store.get_Gift_List!.responseData!.RankRewardList);
        Assert.NotEmpty(Store.daily_rewards_data!.responseData!.day7_gift);
    }

    [Fact]
    public void A_charge_counts_even_when_the_redraw_after_it_fails()
    {
        RedrawsFail = true;
        // The inner assertion wants true from the charge itself, the outer one exactly one error.
        Assert.Single(Game.Provoke(() => Assert.True(Game.Await(() => Store.RemoveGold(1, 20)))));
    }
}
