using System.Collections.Frozen;
using System.Reflection;
using Tandorela.Wire.Backend;

namespace Tandorela.Wire.Economy;

/// <summary>The names of what a player can be given. A skill's or a boost's key is the record field that counts it.</summary>
public static class ItemKeys
{
    public const string Gold = "gold";

    /// <summary>The thirteen skills: powers and specials (fire, ice, leaf, air, sun), then hammer, hint and shuffle.</summary>
    public static IReadOnlyList<string> Skills { get; } =
    [
        "player_fire_power", "player_ice_power", "player_lealf_power", "player_air_power", "player_sun_power",
        "player_fire_special", "player_ice_special", "player_lealf_special", "player_air_special", "player_sun_special",
        "player_hammer_property", "player_hint_property", "player_shuffle_property",
    ];

    /// <summary>The boosts of the story. No gift names them.</summary>
    public static IReadOnlyList<string> Boosts { get; } = ["player_rocket_boost", "player_tnt_boost", "player_disco_ball_boost"];

    /// <summary>What a gift may name, in the order of the reward pictures: gold, then the skills.</summary>
    public static IReadOnlyList<string> Rewards { get; } = [Gold, .. Skills];

    private static FrozenDictionary<string, PropertyInfo> Counters { get; } = Rewards.Concat(Boosts).ToFrozenDictionary(
        key => key,
        key => typeof(DB_User_Data_Model).GetProperty(key == Gold ? nameof(DB_User_Data_Model.player_gold) : key)!);

    /// <summary>How many of an item the player holds.</summary>
    /// <exception cref="KeyNotFoundException">The key is none of this class's.</exception>
    public static int CountOf(this DB_User_Data_Model player, string key) => (int)Counters[key].GetValue(player)!;

    /// <exception cref="KeyNotFoundException">The key is none of this class's.</exception>
    public static void SetCount(this DB_User_Data_Model player, string key, int count) => Counters[key].SetValue(player, count);
}
