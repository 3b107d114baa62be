/*
 * Carries the game's configuration as plain values, with no logic or checks of its own. The
 * property names are the JSON keys, so an unusual spelling is part of the format, and renaming a
 * property turns its incoming value into an unknown key that WireJson drops. A missing key leaves
 * the initial value: empty text, or zero for a number. A text member takes whatever scalar
 * arrives, while one number that cannot be read makes WireJson.TryRead return false for the whole
 * record, so a single bad fee or port loses every setting.
 */
namespace Tandorela.Wire.Backend;

/// <summary>The game's configuration: ranks, events, fees, server addresses, special offers and board timings.</summary>
public sealed class DB_Game_Settings
{
    public string game_statu { get; set; } = "";
    public string game_version { get; set; } = "";
    public string game_spin_event { get; set; } = "";

    /// <summary>
    /// Seven ranks share their suffixes with the experience values below and with the rank reward
    /// texts in DB_User_Data_Model, so a new rank needs a member in each group. A decimal comma is
    /// accepted: "1,5" reads as 1.5.
    /// </summary>
    public float game_rank_stone_multiplier { get; set; }
    public float game_rank_bronz_multiplier { get; set; }
    public float game_rank_silver_multiplier { get; set; }
    public float game_rank_gold_multiplier { get; set; }
    public float game_rank_platin_multiplier { get; set; }
    public float game_rank_diamond_multiplier { get; set; }
    public float game_rank_challenger_multiplier { get; set; }

    public float game_experience_stone { get; set; }
    public float game_experience_bronz { get; set; }
    public float game_experience_silver { get; set; }
    public float game_experience_gold { get; set; }
    public float game_experience_platin { get; set; }
    public float game_experience_diamond { get; set; }
    public float game_experience_challenger { get; set; }

    public float game_spin_event_repeat_time { get; set; }
    public string game_moneybox_event { get; set; } = "";
    /// <summary>
    /// Whole numbers drop their fraction instead of failing, so 2.9 reads as 2, but a value beyond
    /// the int range fails the read of the record.
    /// </summary>
    public int game_moneybox_amount { get; set; }
    public string game_season_finish_time { get; set; } = "";
    public string game_race_against_time_event { get; set; } = "";
    public string game_betting_race_event { get; set; } = "";
    public int game_betting_minimum_bet_amount { get; set; }
    public int game_race_against_time_counter { get; set; }
    public int game_match_entry_fee { get; set; }

    /// <summary>
    /// A host and its port belong together by their trailing digit, with none on the first pair. A
    /// missing port stays 0, so a pair is usable only once both parts are filled.
    /// </summary>
    public string game_server_connect { get; set; } = "";
    public int game_server_port { get; set; }
    public string game_server_connect1 { get; set; } = "";
    public int game_server_port1 { get; set; }
    public string game_server_connect2 { get; set; } = "";
    public int game_server_port2 { get; set; }
    public string game_server_connect3 { get; set; } = "";
    public int game_server_port3 { get; set; }
    public string voice_server_connect { get; set; } = "";
    /// <summary>
    /// Unlike the game server ports this one is text, so reading the record does not reject a value
    /// that is no number; parse it before use.
    /// </summary>
    public string voice_server_port { get; set; } = "";

    public string app_ios_store_link { get; set; } = "";
    public string app_google_store_link { get; set; } = "";
    public int ads_repeat_time { get; set; }
    public int nearby_filter_limit { get; set; }

    public string special_offer_system { get; set; } = "";
    /// <summary>
    /// Each product has one int and six texts whose suffixes run from 00 to 20 in steps of four.
    /// The android members below repeat this layout, so a change to the suffixes has to be made for
    /// both platforms.
    /// </summary>
    public int product_1_ios { get; set; }
    public string product_1_ios_00 { get; set; } = "";
    public string product_1_ios_04 { get; set; } = "";
    public string product_1_ios_08 { get; set; } = "";
    public string product_1_ios_12 { get; set; } = "";
    public string product_1_ios_16 { get; set; } = "";
    public string product_1_ios_20 { get; set; } = "";
    public int product_2_ios { get; set; }
    public string product_2_ios_00 { get; set; } = "";
    public string product_2_ios_04 { get; set; } = "";
    public string product_2_ios_08 { get; set; } = "";
    public string product_2_ios_12 { get; set; } = "";
    public string product_2_ios_16 { get; set; } = "";
    public string product_2_ios_20 { get; set; } = "";
    public int product_3_ios { get; set; }
    public string product_3_ios_00 { get; set; } = "";
    public string product_3_ios_04 { get; set; } = "";
    public string product_3_ios_08 { get; set; } = "";
    public string product_3_ios_12 { get; set; } = "";
    public string product_3_ios_16 { get; set; } = "";
    public string product_3_ios_20 { get; set; } = "";

    public int product_1_android { get; set; }
    public string product_1_android_00 { get; set; } = "";
    public string product_1_android_04 { get; set; } = "";
    public string product_1_android_08 { get; set; } = "";
    public string product_1_android_12 { get; set; } = "";
    public string product_1_android_16 { get; set; } = "";
    public string product_1_android_20 { get; set; } = "";
    public int product_2_android { get; set; }
    public string product_2_android_00 { get; set; } = "";
    public string product_2_android_04 { get; set; } = "";
    public string product_2_android_08 { get; set; } = "";
    public string product_2_android_12 { get; set; } = "";
    public string product_2_android_16 { get; set; } = "";
    public string product_2_android_20 { get; set; } = "";
    public int product_3_android { get; set; }
    public string product_3_android_00 { get; set; } = "";
    public string product_3_android_04 { get; set; } = "";
    public string product_3_android_08 { get; set; } = "";
    public string product_3_android_12 { get; set; } = "";
    public string product_3_android_16 { get; set; } = "";
    public string product_3_android_20 { get; set; } = "";

    public float game_wait_opponent_panel_time { get; set; }
    public float game_opponent_leave_time { get; set; }
    public float game_match_making_wait_time { get; set; }
    public int game_egg_nest_opening_fee_slot6 { get; set; }
    public int game_egg_filling_fee { get; set; }
    public int game_dragon_skill_fee { get; set; }
    public int game_special_skill_fee { get; set; }
    public int game_property_skill_fee { get; set; }
    public int game_live_chat_fee { get; set; }
    public int game_bet_game_ai_wait_time { get; set; }
    public string game_bet_amounts { get; set; } = "";
    public string game_live_match_request { get; set; } = "";

    /// <summary>
    /// The values down to ingame_hammer_wait_time are text, so a bare 0.25 keeps its digits and a
    /// quoted "0,25" keeps its comma. NumberText.TryRead reads either as 0.25. For the empty
    /// default it returns false and sets 0, so a caller must check the result to tell a missing
    /// value from a real zero.
    /// </summary>
    public string ingame_before_refill_wait_time_value { get; set; } = "";
    public string ingame_refill_wait_time_value { get; set; } = "";
    public string ingame_spawn_time_value { get; set; } = "";
    public string ingame_skill_collaps_time { get; set; } = "";
    public string ingame_dot_move_speed { get; set; } = "";
    public string ingame_collaps_time { get; set; } = "";
    public string ingame_dot_scale_time { get; set; } = "";
    public string ingame_destroy_matches_delay { get; set; } = "";
    public string ingame_refill_time { get; set; } = "";
    public string ingame_collaps_tt { get; set; } = "";
    public string ingame_special_element_pop_time { get; set; } = "";
    public string ingame_hammer_wait_time { get; set; } = "";

    public int ingame_gameserver_package_size { get; set; }
    public string egg_remove_at_game_win { get; set; } = "";
    public string story_mode_experience { get; set; } = "";
}
