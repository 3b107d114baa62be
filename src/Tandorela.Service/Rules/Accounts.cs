/*
 * Builds a new player in memory, lets the caller's callback fill in the identity, and then writes
 * the player, a settings row and a welcome message through the same Transaction. Newcomer supplies
 * the fixed defaults, the content's tuning supplies amounts, and Nest and Inbox do their own
 * share. Settings later reads the row that Create wrote.
 */
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Rules;

/// <summary>New players and their preferences.</summary>
public sealed class Accounts(Transaction db)
{
    private const int Dragons = 5;
    /// <summary>
    /// Leaves out I, O, 0 and 1, which are easily confused. The 32 characters left give 32^8, about
    /// 1.1 trillion, codes of eight.
    /// </summary>
    private const string InviteLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int InviteLength = 8;

    /// <param name="identify">Gives the player a name and a way to sign in.</param>
    public DB_User_Data_Model Create(Action<DB_User_Data_Model> identify)
    {
        var start = db.Content.Tuning.NewPlayer;
        // One above the highest id in use: after 41 comes 42.
        var player = Newcomer(db.Number($"SELECT max(player_id) FROM players") + 1);
        player.player_gold = start.Gold;
        player.player_country = start.Country;
        foreach (var key in ItemKeys.Skills.Concat(ItemKeys.Boosts))
        {
            player.SetCount(key, ItemKeys.Boosts.Contains(key) ? start.EachBoost : start.EachSkill);
        }

        // Only sets fields on the object, the full eggs and the slot dates, so it has to come
        // before the save.
        db.Nest.Stock(player);
        // Runs after the defaults, so it may replace them, and before the save, so that the name
        // and sign-in are stored with the player.
        identify(player);
        db.Players.Save(player);
        Save(new DB_User_Settings_Data_Model
        {
            player_id = player.player_id,
            player_vibration = "active",
            player_background_sound = "active",
            player_effect_sound = "active",
            player_narrators_voice = "active",
            player_language = "English",
            player_theme = "light",
            player_voice_chat_requests = "true",
        });
        // The gifts are not added to the player here: they wait in a message from the game until
        // Inbox.Claim grants them, once.
        db.Inbox.SendGifts(player.player_id, start.WelcomeText, start.WelcomeGifts);
        return player;
    }

    /// <summary>
    /// The null-forgiving mark relies on Create having saved a settings row for every player.
    /// </summary>
    public DB_User_Settings_Data_Model Settings(int id) =>
        db.First<DB_User_Settings_Data_Model>($"SELECT * FROM player_settings WHERE player_id = {db.Players.Get(id).player_id}")!;

    public void Save(DB_User_Settings_Data_Model settings) => db.Save(new Sql("player_settings"), settings);

    /// <summary>
    /// Stores nothing itself. The upper bound of Next is exclusive, so Dragons + 1 makes the dragon
    /// a number from 1 to 5.
    /// </summary>
    private DB_User_Data_Model Newcomer(int id) => new()
    {
        player_id = id,
        player_auth_type = "none",
        player_type = "player",
        player_gender = "None",
        player_image = BackendProtocol.NoImage,
        player_dragon = db.Random.Next(1, Dragons + 1),
        player_dragon_name = "Tandorela",
        player_invite_code = db.Random.GetString(InviteLetters, InviteLength),

        player_emoji_slot1 = 1,
        player_emoji_slot2 = 2,
        player_emoji_slot3 = 3,
        player_emoji_slot4 = 4,
        player_emoji_slot5 = 5,
        player_emoji_slot6 = 6,
        player_emoji_slot7 = 7,
        player_emoji_slot8 = 8,
        player_emoji_slot9 = 9,

        player_credate = db.NowText,
        player_last_login_time = db.NowText,
        player_spin_time = db.NowText,
        player_ads_spin_time = db.NowText,
        player_ads_shop_time = db.NowText,
        player_voice_chat_ban_expiry_time = db.NowText,

        rank_stone_reward = "false",
        rank_bronz_reward = "false",
        rank_silver_reward = "false",
        rank_gold_reward = "false",
        rank_platin_reward = "false",
        rank_diamond_reward = "false",
        rank_challenger_reward = "false",
        player_season_reward = "false",

        player_statu = "active",
        player_online_statu = "offline",
        player_first_login_statu = "true",
        player_mainmenu_tutorial_statu = "true",
        player_team_panel_statu = "false",
        player_social_login_statu = "false",
        player_voice_chat_ban_status = "false",
    };
}
