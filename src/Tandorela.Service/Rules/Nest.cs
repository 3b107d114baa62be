using System.Reflection;
using Microsoft.AspNetCore.Http;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Rules;

/// <summary>The eggs that games cost and the slots that lay them. A slot holds an egg once its date has passed.</summary>
public sealed class Nest(Transaction db)
{
    private const int FreeSlots = 5;

    private static readonly PropertyInfo[] Slots =
    [
        .. Enumerable.Range(1, FreeSlots + 1)
            .Select(slot => Columns<DB_User_Data_Model>.ByName[$"player_dragon_egg_slot_{slot}"]),
    ];

    private string Past => DateText.Write(db.Now.AddMinutes(-1));

    /// <summary>A gift may take the count beyond the number of slots: what was shown is granted.</summary>
    public DB_User_Data_Model AddEgg(int id) =>
        db.Players.Change(id, player => player.player_dragon_egg = Players.Sum(player.player_dragon_egg, 1));

    public DB_User_Data_Model UseEgg(int id) => db.Players.Change(id, player =>
    {
        if (UnlimitedUntil(player) <= db.Now)
        {
            Refusal.Unless(player.player_dragon_egg > 0, "You have no eggs left.");
            player.player_dragon_egg--;
        }
    });

    public DB_User_Data_Model Collect(int id) => db.Players.Change(id, player =>
    {
        var slots = OpenSlots(player);
        foreach (var slot in slots.Where(slot => Finish(player, slot) <= db.Now).Take(slots.Length - player.player_dragon_egg))
        {
            slot.SetValue(player, DateText.Write(db.Now.AddMinutes(db.Content.Tuning.EggRefillMinutes)));
            player.player_dragon_egg++;
        }
    });

    /// <summary>Makes so many waiting slots ready, those with the longest wait first.</summary>
    public DB_User_Data_Model Hurry(int id, int count) => db.Players.Change(id, player =>
    {
        foreach (var slot in OpenSlots(player).Where(slot => Finish(player, slot) > db.Now).Reverse().Take(count))
        {
            slot.SetValue(player, Past);
        }
    });

    /// <exception cref="BadHttpRequestException">The period would end after the last date that can be kept.</exception>
    public DB_User_Data_Model AddUnlimited(int id, TimeSpan period) => db.Players.Change(id, player =>
    {
        var end = UnlimitedUntil(player);
        player.player_dragon_unlimited_eggs = DateText.Write(end <= DateTime.MaxValue - period
            ? end + period
            : throw new BadHttpRequestException("The period would end after the last date that can be kept."));
    });

    internal void Stock(DB_User_Data_Model player)
    {
        player.player_dragon_egg = FreeSlots;
        player.player_dragon_egg_slot_6_status = "false";
        player.player_dragon_unlimited_eggs = Past;
        Array.ForEach(Slots, slot => slot.SetValue(player, Past));
    }

    private static DateTime Finish(DB_User_Data_Model player, PropertyInfo slot) =>
        DateText.Read((string?)slot.GetValue(player)) ?? DateTime.MinValue;

    /// <summary>Earliest first, as the nest shows them.</summary>
    private static PropertyInfo[] OpenSlots(DB_User_Data_Model player) =>
    [
        .. Slots.Take(player.player_dragon_egg_slot_6_status == "true" ? Slots.Length : FreeSlots)
            .OrderBy(slot => Finish(player, slot)),
    ];

    private DateTime UnlimitedUntil(DB_User_Data_Model player) =>
        DateText.TryRead(player.player_dragon_unlimited_eggs, out var end) && end > db.Now ? end : db.Now;
}
