/*
 * Answers the client's requests for settings, gifts, forbidden words, shop items and rank rewards
 * by reshaping the loaded content into the wire's models. Each method builds a new model and
 * writes nothing back. Only the settings mix in live values: the season's money box and finish
 * time, and the host and ports of the call.
 */
using System.Globalization;
using System.Text.Json;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Methods;

/// <summary>The methods that serve the data files.</summary>
internal static class ContentMethods
{
    public static DB_Game_Settings GetSettings(Call call)
    {
        // Writing to JSON and reading back makes a separate copy. Without it, the assignments
        // below would change the loaded settings themselves, and one call's host would stay in
        // them.
        var settings = JsonSerializer.Deserialize<DB_Game_Settings>(WireJson.Write(call.Db.Content.Settings), WireJson.Options)!;
        // A version set in the content wins; the protocol's own fills in for an empty one.
        settings.game_version = settings.game_version.Length > 0 ? settings.game_version : BackendProtocol.GameVersion;
        settings.game_moneybox_amount = call.Db.Seasons.MoneyBox;
        settings.game_season_finish_time = DateText.Write(call.Db.Seasons.Finish);
        settings.game_server_connect = settings.game_server_connect1 = settings.game_server_connect2 = call.Host;
        settings.game_server_port = settings.game_server_port1 = settings.game_server_port2 = call.Ports.Game;
        // The server numbered 3 is the chat, so it takes the chat port and not the game port of
        // the others.
        settings.game_server_connect3 = settings.voice_server_connect = call.Host;
        settings.game_server_port3 = call.Ports.Chat;
        settings.voice_server_port = call.Ports.Voice.ToString(CultureInfo.InvariantCulture);
        return settings;
    }

    public static DB_Daily_Rewards_Model GetDailyRewards(Call call)
    {
        // The order of the content is the order of the days. It must hold at least seven gifts, or
        // the indexing below throws.
        var gifts = call.Db.Content.DailyGifts.Select(gift => gift.ToString()).ToArray();
        return new()
        {
            rewards_id = 1,
            day1_gift = gifts[0],
            day2_gift = gifts[1],
            day3_gift = gifts[2],
            day4_gift = gifts[3],
            day5_gift = gifts[4],
            day6_gift = gifts[5],
            day7_gift = gifts[6],
        };
    }

    /// <summary>
    /// A word's id is its position counted from 1, so it shifts when the list is reordered.
    /// </summary>
    public static DB_Forbidden_Words_Data_Model ChatForbiddenWords(Call call) => new()
    {
        forbidden_list =
        [
            .. call.Db.Content.ForbiddenWords.Select((word, index) =>
                new DB_Forbidden_Word_List_Data_Model { word_id = index + 1, word_content = word }),
        ],
    };

    public static DB_Shop_List_Model ShopItems(Call call) => new()
    {
        item_list =
        [
            .. call.Db.Content.Shop.Products.Select(product => new DB_Shop_Item
            {
                item_id = product.Id,
                item_name = product.StoreId,
                item_price = product.PriceText,
                item_status = "active",
            }),
        ],
    };

    /// <summary>
    /// A reward of gold 100, gold 50 and two skills becomes two rows: the first carries gold 150,
    /// the second 0. Gold travels only on a skill's row, so a reward needs a gift other than gold
    /// for its gold to be listed.
    /// </summary>
    public static DB_Rank_Gift_Model RankRewardList(Call call) =>
        new() { RankRewardList = [.. call.Db.Content.RankRewards.SelectMany(reward => Rows(reward.Key, reward.Value))] };

    // One screen shows the sum of a reward's gold and another its last amount, so a single row carries all of it.
    private static IEnumerable<DB_Rank_Gift_List> Rows(string rank, Gift[] gifts) =>
        gifts.Where(gift => gift.Key != ItemKeys.Gold).Select((skill, index) => new DB_Rank_Gift_List
        {
            rank_name = rank,
            gift_skill = skill.Key,
            gift_skill_count = skill.Amount,
            gift_gold = index == 0 ? gifts.Where(gift => gift.Key == ItemKeys.Gold).Sum(gift => gift.Amount) : 0,
        });
}
