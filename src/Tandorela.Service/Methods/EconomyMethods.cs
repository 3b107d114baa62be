/*
 * Carries out the calls that change what a player owns, from gold and skills to bought products
 * and rank rewards, and starts the waits before the next spin or ad. Each method reads its fields
 * from the Call and hands the change to a store under call.Db. A rule that fails throws a Refusal,
 * which ends the method before its later steps run.
 */
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Methods;

/// <summary>Gold, skills, purchases, cool-downs and rewards.</summary>
internal static class EconomyMethods
{
    /// <summary>
    /// This comes to 8784 hours, a leap year, and is the limit that AddUnlimitedEgg gives Count for
    /// one call.
    /// </summary>
    private const int MaxUnlimitedHours = 24 * 366;

    public static DB_User_Data_Model AddGold(Call call) =>
        call.Db.Players.Grant(call.PlayerId, new Gift(ItemKeys.Gold, call.Count("player_gold")));

    public static DB_User_Data_Model RemoveGold(Call call) =>
        call.Db.Players.Charge(call.PlayerId, ItemKeys.Gold, call.Count("player_gold"));

    public static DB_User_Data_Model AddSkill(Call call) =>
        call.Db.Players.Grant(call.PlayerId, new Gift(Skill(call), call.Count("piece")));

    public static DB_User_Data_Model RemoveSkill(Call call) =>
        call.Db.Players.Charge(call.PlayerId, Skill(call), call.Count("piece"));

    public static void AddUnlimitedEgg(Call call) =>
        call.Db.Nest.AddUnlimited(call.PathId, TimeSpan.FromHours(call.Count("hour", MaxUnlimitedHours)));

    public static DB_Game_Settings AddMoneyBox(Call call)
    {
        // The cast drops any fraction, so an amount of 2.9 adds 2.
        call.Db.Seasons.AddToMoneyBox((int)call.Amount("amount"));
        return ContentMethods.GetSettings(call);
    }

    /// <summary>The game has granted the prize already; this only starts the wait for the next spin.</summary>
    public static DB_User_Data_Model SpinEvent(Call call) => call.Db.Players.Change(call.PlayerId, player =>
        player.player_spin_time = DateText.Write(call.Db.Now.AddHours(call.Db.Content.Settings.game_spin_event_repeat_time)));

    public static DB_User_Data_Model AdsManager(Call call) => call.Db.Players.Change(call.PlayerId, player =>
    {
        // This wait is set in minutes, while SpinEvent sets its own in hours. The two ad waits
        // share its length but are stored apart, so an ad for one leaves the other open.
        var next = DateText.Write(call.Db.Now.AddMinutes(call.Db.Content.Settings.ads_repeat_time));
        if (call.OneOf("ads_type", "spin", "shop") == "spin")
        {
            player.player_ads_spin_time = next;
        }
        else
        {
            player.player_ads_shop_time = next;
        }
    });

    public static void BuyItem(Call call)
    {
        var (playerId, status) = (call.PlayerId, call.OneOf("payment_status", "success", "fail"));
        var product = call.Db.Content.Shop.Find(call.Integer("item_id")) ?? throw new Refusal("That product is not on sale.");
        // The row is written for a failed payment as well, with its status, so purchases holds
        // both outcomes. Only a success goes on to the grant.
        call.Db.Execute($"INSERT INTO purchases VALUES ({playerId}, {product.Id}, {status}, {call.Db.NowText})");
        if (status == "success")
        {
            call.Db.Players.Grant(playerId, product.Contents);
        }
    }

    public static DB_Rank_Gift_Model RankReward(Call call)
    {
        var rank = call.OneOf("rank_name", call.Db.Content.RankRewards.Keys);
        var claimer = call.Db.Players.Change(call.PlayerId, player =>
        {
            // The season flag runs the opposite way to the rank flags: "true" means a reward is
            // waiting, and claiming it sets "false".
            if (rank == RankLadder.Season)
            {
                Refusal.Unless(player.player_season_reward == "true", "No season reward is waiting for you.");
                player.player_season_reward = "false";
                return;
            }

            // The field name is built from the reward's key in lower case, so each rank key in the
            // content needs a matching rank_..._reward field on the record.
            var claimed = Columns<DB_User_Data_Model>.ByName[$"rank_{rank.ToLowerInvariant()}_reward"];
            Refusal.Unless(claimed.GetValue(player) is "false", "You have already received this reward.");
            // Skips the names before the claimed rank and looks for the player's own rank in the
            // rest. With names A, B, C and a claim for B, a player at C passes and one at A does
            // not. This relies on Names running from lowest to highest.
            var reached = RankLadder.Names.SkipWhile(name => name != rank).Contains(player.player_rank);
            Refusal.Unless(reached, "You have not reached this rank yet.");
            claimed.SetValue(player, "true");
        });
        // Comes after the claim is marked, so a refusal inside Change means that nothing is
        // granted.
        call.Db.Players.Grant(claimer.player_id, call.Db.Content.RankRewards[rank]);
        return ContentMethods.RankRewardList(call);
    }

    private static string Skill(Call call) => call.OneOf("skill_name", [.. ItemKeys.Skills, .. ItemKeys.Boosts]);
}
