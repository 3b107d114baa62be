using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Backend;

/// <summary>
/// How each call that changes a balance shows in the player's record: from the record before it and one read after it, whether
/// it happened. Where the two differ by more than the step (another device, a friend's egg), the fields that the step alone
/// changes decide; an amount that others changed too counts as whichever of the step or nothing it is nearer.
/// </summary>
internal static class StepEffects
{
    private const float ExperienceTolerance = 0.01f;

    private delegate StepOutcome Effect(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after);

    private static readonly FrozenDictionary<string, Func<BalanceStep, Effect?>> Table =
        new Dictionary<string, Func<BalanceStep, Effect?>>
        {
            [BackendMethods.AddGold] = _ => Amount(ItemKeys.Gold, +1),
            [BackendMethods.RemoveGold] = _ => Amount(ItemKeys.Gold, -1),
            [BackendMethods.AddSkill] = step => Counted(step) ? Amount(step.Field("skill_name"), +1) : null,
            [BackendMethods.RemoveSkill] = step => Counted(step) ? Amount(step.Field("skill_name"), -1) : null,
            [BackendMethods.AddExperience] = _ => Experience(+1),
            [BackendMethods.RemoveExperience] = _ => Experience(-1),
            [BackendMethods.EggRemove] = _ => Eggs(-1),
            [BackendMethods.AddEgg] = _ => Eggs(+1),
            [BackendMethods.EggCollect] = _ => Collected,
            [BackendMethods.FullEgg] = _ => (_, before, after) => Changed(Slots, before, after),
            [BackendMethods.AdsEgg] = _ => Hurried,
            [BackendMethods.AddUnlimitedEgg] = _ => (_, before, after) => Changed(player => player.player_dragon_unlimited_eggs, before, after),
            [BackendMethods.SpinEvent] = _ => (_, before, after) => Changed(player => player.player_spin_time, before, after),
            [BackendMethods.AdsManager] = step => step.Field("ads_type") == "shop"
                ? (_, before, after) => Changed(player => player.player_ads_shop_time, before, after)
                : (_, before, after) => Changed(player => player.player_ads_spin_time, before, after),
            [BackendMethods.BuyItem] = step => step.Field("payment_status") == "success" ? Purchase : null,
            [BackendMethods.RankReward] = _ => RankClaimed,
            [BackendMethods.MessageReward] = _ => (step, before, after) => InboxGift(BackendInboxGifts(step), before, after),
            [InboxClaim] = _ => (step, before, after) => InboxGift(step.Grants, before, after),
            [BackendMethods.SetGameData] = _ => (_, before, after) => Changed(player => player.player_games_played, before, after),
            [BackendMethods.SetGameDataAT] = _ => BestScore,
            [BackendMethods.SetPlayerData] = step => step.Fields.Any(field => field.Key == SixthSlot) ? SlotOpened : null,
            [BackendMethods.CreateTeam] = _ => (_, before, after) => Changed(player => player.player_team_id, before, after),
        }.ToFrozenDictionary();

    /// <summary>The chat server's message that claims an inbox gift, which names a step made of it.</summary>
    public const string InboxClaim = nameof(ToChatServer.SystemMessageShowed);

    /// <summary>The field that tells whether the sixth slot of the nest is open.</summary>
    public const string SixthSlot = "player_dragon_egg_slot_6_status";

    /// <summary>Whether a call changes a balance, and so is a step.</summary>
    public static bool Changes(BalanceStep step) => EffectOf(step) is not null;

    /// <summary>Done if the step's effect shows, not done if nothing does, unknown if the record cannot tell.</summary>
    public static StepOutcome Tell(BalanceStep step, DB_User_Data_Model after) =>
        EffectOf(step)?.Invoke(step, step.Before, after) ?? StepOutcome.Unknown;

    /// <summary>
    /// The record after a step that is done but whose answer brought none, for the next step to be compared with; null where
    /// the record cannot be foreseen (slots, dates), so that the next step reads it first.
    /// </summary>
    public static DB_User_Data_Model? After(BalanceStep step, DB_User_Data_Model before)
    {
        var after = JsonSerializer.Deserialize<DB_User_Data_Model>(JsonSerializer.Serialize(before))!;
        switch (step.Method)
        {
            case BackendMethods.AddGold or BackendMethods.RemoveGold:
                Add(ItemKeys.Gold, step.Method == BackendMethods.AddGold ? +1 : -1, "player_gold");
                break;
            case BackendMethods.AddSkill or BackendMethods.RemoveSkill when Counted(step):
                Add(step.Field("skill_name"), step.Method == BackendMethods.AddSkill ? +1 : -1, "piece");
                break;
            case BackendMethods.AddEgg:
                after.player_dragon_egg++;
                break;
            case BackendMethods.EggRemove when Eggs(-1)(step, before, after) == StepOutcome.Done && before.player_dragon_egg > 0:
                after.player_dragon_egg--;
                break;
            case BackendMethods.AddUnlimitedEgg:
                var from = DateText.Read(before.player_dragon_unlimited_eggs) is { } end && end > Now ? end : Now;
                after.player_dragon_unlimited_eggs = DateText.Write(from.AddHours(Number(step, "hour")));
                break;
            case BackendMethods.BuyItem when ShopCatalogs.Shared.Catalog.Find(Number(step, "item_id")) is { } product:
                Grant(product.Contents);
                break;
            case InboxClaim:
                Grant(Gift.ParseList(step.Grants));
                break;
            default:
                return null;
        }

        return after;

        void Add(string key, int sign, string amount) =>
            after.SetCount(key, Math.Max(after.CountOf(key) + (sign * Number(step, amount)), 0));

        void Grant(IEnumerable<Gift> gifts)
        {
            foreach (var gift in gifts)
            {
                after.SetCount(gift.Key, after.CountOf(gift.Key) + gift.Amount);
            }
        }
    }

    private static Effect? EffectOf(BalanceStep step) => Table.GetValueOrDefault(step.Method)?.Invoke(step);

    private static DateTime Now => World.Current.Clock.Now;

    private static bool Counted(BalanceStep step) => ItemKeys.Skills.Concat(ItemKeys.Boosts).Contains(step.Field("skill_name"));

    private static int Number(BalanceStep step, string name) =>
        int.TryParse(step.Field(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static float Decimal(BalanceStep step, string name) =>
        float.TryParse(step.Field(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Gold, a skill or a boost, by the amount of the field that the method names.</summary>
    private static Effect Amount(string key, int sign) => (step, before, after) =>
        Moved(after.CountOf(key) - before.CountOf(key), sign * Number(step, key == ItemKeys.Gold ? "player_gold" : "piece"));

    /// <summary>It stops at 0.</summary>
    private static Effect Experience(int sign) => (step, before, after) =>
    {
        var expected = Math.Max(before.player_experience + (sign * Decimal(step, "player_experience")), 0);
        return Math.Abs(after.player_experience - expected) < ExperienceTolerance ? StepOutcome.Done
            : Math.Abs(after.player_experience - before.player_experience) < ExperienceTolerance ? StepOutcome.NotDone
            : Nearer(after.player_experience - before.player_experience, expected - before.player_experience);
    };

    /// <summary>While eggs are unlimited the backend takes none: an effect that cannot show counts as done.</summary>
    private static Effect Eggs(int change) => (_, before, after) =>
        change < 0 && DateText.Read(before.player_dragon_unlimited_eggs) > Now
            ? StepOutcome.Done
            : Moved(after.player_dragon_egg - before.player_dragon_egg, change);

    /// <summary>
    /// A collect moves the ready slots into the count, as many as the open slots leave room for. With none ready or no room it
    /// changes nothing, which cannot show, and counts as done.
    /// </summary>
    private static StepOutcome Collected(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after)
    {
        var open = OpenSlotDates(before);
        var room = open.Count - before.player_dragon_egg;
        return after.player_dragon_egg > before.player_dragon_egg ? StepOutcome.Done
            : room <= 0 || !open.Any(IsReady) ? StepOutcome.Done
            : Changed(Slots, before, after);
    }

    /// <summary>
    /// An advertisement's egg readies the open slot that waits longest. With every open slot ready already it changes nothing,
    /// which cannot show, and counts as done: the nest may still show a slot waiting that an earlier one readied.
    /// </summary>
    private static StepOutcome Hurried(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after) =>
        OpenSlotDates(before).All(IsReady) ? StepOutcome.Done : Changed(Slots, before, after);

    private static StepOutcome Purchase(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after) =>
        ShopCatalogs.Shared.Catalog.Find(Number(step, "item_id")) is { } product
            ? Gifts(product.Contents, before, after)
            : StepOutcome.NotDone;

    /// <summary>An inbox message's gifts, by their amounts; unknown where the message is not known.</summary>
    private static StepOutcome InboxGift(string? gifts, DB_User_Data_Model before, DB_User_Data_Model after) =>
        gifts is null ? StepOutcome.Unknown : Gifts([.. Gift.ParseList(gifts)], before, after);

    /// <summary>The gifts of the message that the backend's claim names, from the inbox that the game last read.</summary>
    private static string? BackendInboxGifts(BalanceStep step) => ModelContainer.Shared.inbox_list?.responseData?.inbox_list
        .FirstOrDefault(entry => entry.message_detail.detail_id == Number(step, "detail_id"))?.message_detail.inbox_gifts;

    /// <summary>Every gift by its amount; one that others changed too is decided by the sum.</summary>
    private static StepOutcome Gifts(IReadOnlyList<Gift> gifts, DB_User_Data_Model before, DB_User_Data_Model after)
    {
        var moves = gifts.GroupBy(gift => gift.Key)
            .Select(same => (Moved: after.CountOf(same.Key) - before.CountOf(same.Key), Amount: same.Sum(gift => gift.Amount)))
            .ToList();
        return moves.All(move => move.Moved == move.Amount) ? StepOutcome.Done
            : moves.All(move => move.Moved == 0) ? StepOutcome.NotDone
            : Nearer(moves.Sum(move => move.Moved), moves.Sum(move => move.Amount));
    }

    /// <summary>A rank's reward is claimed once, which its flag shows; the season's clears its flag.</summary>
    private static StepOutcome RankClaimed(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after)
    {
        var rank = step.Field("rank_name");
        if (rank == RankLadder.Season)
        {
            return Changed(player => player.player_season_reward, before, after);
        }

        var flag = typeof(DB_User_Data_Model).GetProperty($"rank_{rank.ToLowerInvariant()}_reward");
        return flag is null ? StepOutcome.NotDone : Changed(player => flag.GetValue(player), before, after);
    }

    /// <summary>The backend keeps the best score: one that is no better cannot show, and counts as done.</summary>
    private static StepOutcome BestScore(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after) =>
        Decimal(step, "game_score") <= before.player_against_time_score
            ? StepOutcome.Done
            : Changed(player => player.player_against_time_score, before, after);

    private static StepOutcome SlotOpened(BalanceStep step, DB_User_Data_Model before, DB_User_Data_Model after) =>
        after.player_dragon_egg_slot_6_status == step.Field(SixthSlot) ? StepOutcome.Done : StepOutcome.NotDone;

    private static StepOutcome Moved(int moved, int amount) =>
        moved == amount ? StepOutcome.Done : moved == 0 ? StepOutcome.NotDone : Nearer(moved, amount);

    private static StepOutcome Nearer(float moved, float amount) =>
        Math.Abs(moved - amount) <= Math.Abs(moved) ? StepOutcome.Done : StepOutcome.NotDone;

    private static StepOutcome Changed<T>(Func<DB_User_Data_Model, T> field, DB_User_Data_Model before, DB_User_Data_Model after) =>
        EqualityComparer<T>.Default.Equals(field(before), field(after)) ? StepOutcome.NotDone : StepOutcome.Done;

    private static string Slots(DB_User_Data_Model player) => string.Join('|', SlotDates(player));

    private static List<string> OpenSlotDates(DB_User_Data_Model player) =>
        [.. SlotDates(player).Take(player.player_dragon_egg_slot_6_status == "true" ? 6 : 5)];

    private static bool IsReady(string date) => (DateText.Read(date) ?? DateTime.MinValue) <= Now;

    private static string[] SlotDates(DB_User_Data_Model player) =>
    [
        player.player_dragon_egg_slot_1, player.player_dragon_egg_slot_2, player.player_dragon_egg_slot_3,
        player.player_dragon_egg_slot_4, player.player_dragon_egg_slot_5, player.player_dragon_egg_slot_6,
    ];

    /// <summary>The shop's products, read once for the whole run.</summary>
    private sealed class ShopCatalogs : IDataAsset
    {
        public ShopCatalog Catalog { get; } = ShopCatalog.Load();
    }
}
