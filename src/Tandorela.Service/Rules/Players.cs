/*
 * Loads, changes and stores player records within one transaction. Grant and Charge are both a
 * Change, which reads the record, lets a callback edit it in memory and hands it to Save. Save
 * settles the name, the experience and the rank derived from it, writes the row and then has
 * Standings refresh the lookup columns beside it. Seasons.CatchUp and Teams.Dissolve set single
 * columns by SQL of their own, so Save's steps do not run for them.
 */
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Rules;

/// <summary>The players' records and their balances.</summary>
public sealed class Players(Transaction db)
{
    /// <summary>
    /// Caps experience as well as balances and the season's money box.
    /// </summary>
    internal const int MaxBalance = 999_999_999;

    public DB_User_Data_Model? Find(int id) => db.First<DB_User_Data_Model>($"SELECT * FROM players WHERE player_id = {id}");

    public DB_User_Data_Model Get(int id) => Find(id) ?? throw new Refusal("That player could not be found.");

    /// <summary>Names are unique whatever their case.</summary>
    public DB_User_Data_Model? Named(string name) =>
        db.First<DB_User_Data_Model>($"SELECT * FROM players WHERE player_username = {name} COLLATE NOCASE");

    public DB_User_Data_Model Change(int id, Action<DB_User_Data_Model> change)
    {
        // The record is read afresh, and an exception from the callback skips Save, so a Refusal
        // thrown in there leaves the row as it was. Charge and Teams.Join rely on this.
        var player = Get(id);
        change(player);
        Save(player);
        return player;
    }

    public DB_User_Data_Model Grant(int id, params IEnumerable<Gift> gifts) => Change(id, player =>
    {
        foreach (var (key, amount) in gifts)
        {
            // The count is asked for again at each gift, so two gifts of the same key add up.
            player.SetCount(key, Sum(player.CountOf(key), amount));
        }
    });

    public DB_User_Data_Model Charge(int id, string key, int amount) => Change(id, player =>
    {
        var held = player.CountOf(key);
        Refusal.Unless(amount <= held, $"You do not have enough {(key == ItemKeys.Gold ? "gold" : "of those")}.");
        player.SetCount(key, held - amount);
    });

    /// <summary>
    /// Adds as long because an int could wrap: 999,999,999 + 2,000,000,000 exceeds the int range,
    /// but here it gives 999,999,999. Only the upper end is limited.
    /// </summary>
    internal static int Sum(int balance, int amount) => (int)Math.Min((long)balance + amount, MaxBalance);

    /// <summary>Every write of a record comes through here, so its name stays unique and its rank fits its experience.</summary>
    internal void Save(DB_User_Data_Model player)
    {
        // Trimmed before the lookup, so that the name compared is the one that will be stored.
        player.player_username = PlayerText.Name(player.player_username);
        var bearer = Named(player.player_username);
        // The lookup finds the player's own row when the name has not changed or only its case
        // has, and that must pass.
        Refusal.Unless(bearer is null || bearer.player_id == player.player_id, "That name is already taken.");
        player.player_country = player.player_country.Trim();
        player.player_experience = Math.Clamp(player.player_experience, 0, MaxBalance);
        // RankMaxExperience acts as the experience from which a rank holds: with 0, 100 and 500 in
        // that order, 250 gives the rank at 100. The ladder must be in rising order and have a
        // rank that fits an experience of 0, or Last throws.
        player.player_rank = RankLadder.From(db.Content.Settings)
            .Last(rank => rank.RankMaxExperience <= player.player_experience).RankName;
        db.Save(new Sql("players"), player);
        // Keep updates the row by its player_id, so the row has to be written first.
        db.Standings.Keep(player);
    }
}
