/*
 * Gathers one player's account, progress, possessions and statistics in a single flat object.
 * WireJson fills it by property name, so spellings such as player_latidude are keys of the format
 * and must match the sender's. Because a null or missing number ends up as 0 and such a text stays
 * empty, a reader cannot tell an absent value from a real zero or empty text. Lists of players use
 * smaller records derived from PlayerRow that repeat some of these keys, and a key found in both
 * can differ in type.
 */
namespace Tandorela.Wire.Backend;

/// <summary>A player's whole record. Flags are "true" or "false"; dates are texts for <see cref="DateText"/>.</summary>
public sealed class DB_User_Data_Model
{
    public int player_id { get; set; }
    public string player_device_id { get; set; } = "";
    public string player_facebook_id { get; set; } = "";
    public string player_google_id { get; set; } = "";
    public string player_apple_id { get; set; } = "";
    public string player_username { get; set; } = "";
    public string player_email { get; set; } = "";
    public string player_phone_number { get; set; } = "";
    public string player_gender { get; set; } = "";
    /// <summary>
    /// DateText reads the slash and dot forms day first, so 4/3 followed by a year is 4 March. An
    /// empty or unreadable text gives null from DateText.Read rather than an exception.
    /// </summary>
    public string player_date_of_birth { get; set; } = "";
    public string player_auth_type { get; set; } = "";
    public string player_device_platform { get; set; } = "";

    public int player_team_id { get; set; }
    public int player_gold { get; set; }
    public float player_experience { get; set; }
    public string player_rank { get; set; } = "";

    public string player_country { get; set; } = "";
    public string player_latidude { get; set; } = "";
    public string player_longitude { get; set; } = "";
    public string player_ipaddress { get; set; } = "";
    public string player_city { get; set; } = "";
    /// <summary>
    /// An embedded document must arrive as a quoted string. A bare object or array makes the text
    /// converter throw, and the whole record is then rejected.
    /// </summary>
    public string player_story_mode_data { get; set; } = "";

    public int player_dragon { get; set; }
    public string player_dragon_name { get; set; } = "";
    public int player_dragon_egg { get; set; }
    public string player_dragon_egg_slot_1 { get; set; } = "";
    public string player_dragon_egg_slot_2 { get; set; } = "";
    public string player_dragon_egg_slot_3 { get; set; } = "";
    public string player_dragon_egg_slot_4 { get; set; } = "";
    public string player_dragon_egg_slot_5 { get; set; } = "";
    public string player_dragon_egg_slot_6 { get; set; } = "";
    /// <summary>
    /// Only the sixth slot has a status beside its content, and DB_Game_Settings carries an opening
    /// fee for that slot alone.
    /// </summary>
    public string player_dragon_egg_slot_6_status { get; set; } = "";
    /// <summary>
    /// As a text flag this holds "true" when the sender writes a bare true, but a bare 1 stays "1"
    /// and does not equal "true".
    /// </summary>
    public string player_dragon_unlimited_eggs { get; set; } = "";

    public string player_image { get; set; } = "";

    public int player_fire_power { get; set; }
    public int player_ice_power { get; set; }
    public int player_lealf_power { get; set; }
    public int player_sun_power { get; set; }
    public int player_air_power { get; set; }
    public int player_fire_special { get; set; }
    public int player_ice_special { get; set; }
    public int player_lealf_special { get; set; }
    public int player_sun_special { get; set; }
    public int player_air_special { get; set; }
    public int player_shuffle_property { get; set; }
    public int player_hammer_property { get; set; }
    public int player_hint_property { get; set; }
    public int player_disco_ball_boost { get; set; }
    public int player_tnt_boost { get; set; }
    public int player_rocket_boost { get; set; }

    public int player_emoji_slot1 { get; set; }
    public int player_emoji_slot2 { get; set; }
    public int player_emoji_slot3 { get; set; }
    public int player_emoji_slot4 { get; set; }
    public int player_emoji_slot5 { get; set; }
    public int player_emoji_slot6 { get; set; }
    public int player_emoji_slot7 { get; set; }
    public int player_emoji_slot8 { get; set; }
    public int player_emoji_slot9 { get; set; }

    public string player_spin_time { get; set; } = "";
    public string player_ads_spin_time { get; set; } = "";
    public string player_ads_shop_time { get; set; } = "";

    public string rank_stone_reward { get; set; } = "";
    public string rank_bronz_reward { get; set; } = "";
    public string rank_silver_reward { get; set; } = "";
    public string rank_gold_reward { get; set; } = "";
    public string rank_platin_reward { get; set; } = "";
    public string rank_diamond_reward { get; set; } = "";
    public string rank_challenger_reward { get; set; } = "";

    public string player_statu { get; set; } = "";
    public string player_ban_reason { get; set; } = "";
    public string player_first_login_statu { get; set; } = "";
    public string player_mainmenu_tutorial_statu { get; set; } = "";
    public string player_team_panel_statu { get; set; } = "";
    public string player_social_login_statu { get; set; } = "";
    public string player_online_statu { get; set; } = "";
    public string player_credate { get; set; } = "";

    /// <summary>
    /// A score with a fraction survives here because the member is a float. The leaderboard rows
    /// declare player_total_score and player_against_time_score as int, so 10.5 reads as 10.5 here
    /// and as 10 there; cut the fraction before comparing the two.
    /// </summary>
    public float player_total_score { get; set; }
    public float player_average_score { get; set; }
    public float player_against_time_score { get; set; }
    public float player_win_rate { get; set; }
    public int player_games_played { get; set; }
    public int player_games_wined { get; set; }
    public int player_games_losed { get; set; }
    public int player_left_game { get; set; }

    public string player_season_reward { get; set; } = "";
    public string player_voice_chat_ban_status { get; set; } = "";
    /// <summary>
    /// While no expiry is sent this stays empty and DateText.Read gives null, so handle null before
    /// comparing it with the current time.
    /// </summary>
    public string player_voice_chat_ban_expiry_time { get; set; } = "";
    public string player_invite_code { get; set; } = "";
    public string player_notification_key { get; set; } = "";
    public string player_last_login_time { get; set; } = "";
    public string player_type { get; set; } = "";
}
