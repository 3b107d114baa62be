using Tandorela.Wire.Economy;

namespace Tandorela.Service.Tests.Backend;

public class EconomyTests : BackendTest
{
    [Fact]
    public async Task A_charge_beyond_the_balance_is_refused_even_when_charges_race()
    {
        await Call("SetPlayerData/1", "player_gold=100&player_tnt_boost=0");

        var answers = await Task.WhenAll(Enumerable.Range(0, 20)
            .Select(_ => Client.Post("RemoveGold", BackendClient.Form("player_id=1&player_gold=30"))));
        await Call("AddSkill", "player_id=1&skill_name=player_tnt_boost&piece=3");
        await Call("RemoveSkill", "player_id=1&skill_name=player_tnt_boost&piece=1");
        await Refused("RemoveSkill", "player_id=1&skill_name=player_tnt_boost&piece=3", "enough");

        Assert.Equal(3, answers.Count(answer => (bool)answer.Envelope["IsSuccess"]!));
        Assert.Equal("10 2", await Player(1, "player_gold", "player_tnt_boost"));
    }

    [Fact]
    public async Task The_rank_follows_the_experience_both_ways()
    {
        Assert.Equal("499.5 Stone", await Move("AddExperience", "499.5"));
        Assert.Equal("500 Bronz", await Move("AddExperience", "0.5"));
        Assert.Equal("99500 Challenger", await Move("AddExperience", "99000"));
        Assert.Equal("0 Stone", await Move("RemoveExperience", "100000"));

        async Task<string> Move(string method, string amount) =>
            (await Call(method, $"player_id=1&player_experience={amount}")).Show("player_experience", "player_rank");
    }

    [Fact]
    public async Task Every_rank_grants_what_its_rows_show_once_it_is_reached_and_once_only()
    {
        await Refused("RankReward", "player_id=1&rank_name=Bronz", "not reached");
        await Call("AddExperience", "player_id=1&player_experience=99000");
        var rows = (await Call("RankRewardList"))["RankRewardList"]!.AsArray();

        foreach (var rank in RankLadder.Names)
        {
            var own = rows.Where(row => row!.Show("rank_name") == rank).ToList();
            Gift[] shown =
            [
                new("gold", own.Select(row => (int)row!["gift_gold"]!).Last(gold => gold > 0)),
                .. own.Select(row => new Gift(row!.Show("gift_skill"), (int)row!["gift_skill_count"]!)),
            ];
            await AssertGrants(shown, () => Call("RankReward", $"player_id=1&rank_name={rank}"));
            await AssertGrants([], () => Refused("RankReward", $"player_id=1&rank_name={rank}", "already"));
        }
    }

    [Fact]
    public async Task Every_product_grants_its_contents_and_a_failed_payment_nothing()
    {
        var shop = ShopCatalog.Load();
        int[] ids = [.. Enumerable.Range(1, 17), .. Enumerable.Range(21, 22), .. Enumerable.Range(46, 5)];
        Assert.Equal(
            string.Join(", ", ids.Select(id => $"{id} active")),
            (await Call("ShopItems")).Rows("item_list", "item_id", "item_status"));
        Assert.Equal(
            "g8 g7 g6 g5 g4 g3 g2 g1 p9 p6 p3 p8 p5 p2 p7 p4 p1 c5 c4 c3 c2 c1 "
            + "gd8 gd7 gd6 gd5 gd4 gd3 gd2 gd1 pd1 pd2 pd3 pd4 pd5 pd6 pd7 pd8 pd9 cd1 cd2 cd3 cd4 cd5",
            string.Join(' ', shop.Products.Select(product => product.Code)));

        foreach (var product in shop.Products)
        {
            Assert.Equal(product.Code.Replace("d", ""), shop.Find(product.RegularId)!.Code);
            await AssertGrants([], () => Call("BuyItem", $"player_id=1&item_id={product.Id}&payment_status=fail"));
            await AssertGrants(
                product.Contents, () => Call("BuyItem", $"player_id=1&item_id={product.Id}&payment_status=success"));
        }

        await Refused("BuyItem", "player_id=1&item_id=18&payment_status=success", "not on sale");
    }

    [Fact]
    public async Task Spins_and_advertisements_only_start_their_own_waits()
    {
        string[] dates = ["player_spin_time", "player_ads_spin_time", "player_ads_shop_time"];

        await AssertGrants([], () => Call("SpinEvent", "player_id=1"));
        await AssertGrants([], () => Call("AdsManager", "player_id=1&ads_type=shop"));
        Time.Advance(TimeSpan.FromMinutes(1));
        await AssertGrants([], () => Call("AdsManager", "player_id=1&ads_type=spin"));

        Assert.Equal("2030-03-10 16:00:00 2030-03-10 12:31:00 2030-03-10 12:30:00", await Player(1, dates));
    }

    [Fact]
    public async Task The_welcome_gift_goes_to_its_reader_once()
    {
        var message = (await Call("GetMessage", "player_a_id=1&player_b_id=0"))["inbox_list"]![0]!["message_detail"]!;
        var claim = $"detail_id={message["detail_id"]}";

        await Refused("MessageReward", $"player_id=2&{claim}", "no such gift");
        await AssertGrants([.. Gift.ParseList(message.Show("inbox_gifts"))], () => Call("MessageReward", $"player_id=1&{claim}"));
        await Refused("MessageReward", $"player_id=1&{claim}", "no such gift");
    }

    [Fact]
    public async Task A_season_ends_by_rewarding_its_players_and_sharing_out_the_money_box()
    {
        await Guests("Idle");
        await Call("SetGameData", "player_id=1&game_state=lose&game_score=40");
        await Call("SetGameData", "player_id=2&game_state=win&game_score=90");
        Assert.Equal(
            "5200 2030-04-07 00:00:00",
            (await Call("AddMoneyBox", "amount=200")).Show("game_moneybox_amount", "game_season_finish_time"));
        await Refused("RankReward", "player_id=1&rank_name=season", "No season reward");

        Time.Advance(TimeSpan.FromDays(100));

        Assert.Equal(
            "5000 2030-07-16 00:00:00", (await Call("GetSettings")).Show("game_moneybox_amount", "game_season_finish_time"));
        Assert.Equal("true false", $"{await Player(1, "player_season_reward")} {await Player(3, "player_season_reward")}");
        var inbox = await Call("GetMessage", "player_a_id=2&player_b_id=0");
        Assert.Equal("gold-2600", inbox["inbox_list"]![1]!["message_detail"]!.Show("inbox_gifts"));
        await AssertGrants(Service.Content.RankRewards["season"], () => Call("RankReward", "player_id=1&rank_name=season"));
        await Refused("RankReward", "player_id=1&rank_name=season", "No season reward");
    }

    private async Task AssertGrants(IReadOnlyList<Gift> gifts, Func<Task> act)
    {
        var before = Service.Store.Player(1);
        await act();
        var after = Service.Store.Player(1);
        var gained = ItemKeys.Rewards.Select(key => new Gift(key, after.CountOf(key) - before.CountOf(key)));
        Assert.Equal(gifts.OrderBy(gift => gift.Key), gained.Where(gift => gift.Amount != 0).OrderBy(gift => gift.Key));
    }
}
