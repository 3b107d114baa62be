using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Backend;

/// <summary>How each balance call shows in the record read after it.</summary>
public sealed class StepEffectTests : IDisposable
{
    private const string Ready = "2030-03-05 12:00:00";

    private const string Waiting = "2030-03-06 13:00:00";

    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });

    public static TheoryData<string, string, Action<DB_User_Data_Model>, StepOutcome> Cases => new()
    {
        { "AddGold", "player_gold=50", player => player.player_gold += 50, StepOutcome.Done },
        { "AddGold", "player_gold=50", _ => { }, StepOutcome.NotDone },
        { "RemoveGold", "player_gold=50", player => player.player_gold -= 50, StepOutcome.Done },
        { "RemoveGold", "player_gold=50", player => player.player_gold += 50, StepOutcome.NotDone },
        { "RemoveGold", "player_gold=50", player => player.player_gold -= 45, StepOutcome.Done },
        { "AddSkill", "skill_name=player_hint_property&piece=2", player => player.player_hint_property += 2, StepOutcome.Done },
        { "RemoveSkill", "skill_name=player_tnt_boost&piece=1", player => player.player_tnt_boost--, StepOutcome.Done },
        { "RemoveSkill", "skill_name=player_tnt_boost&piece=1", player => player.player_gold--, StepOutcome.NotDone },
        { "RemoveExperience", "player_experience=40", player => player.player_experience = 0, StepOutcome.Done },
        { "RemoveExperience", "player_experience=40", _ => { }, StepOutcome.NotDone },
        { "AddExperience", "player_experience=12.5", player => player.player_experience += 12.5f, StepOutcome.Done },
        { "EggRemove", "", player => player.player_dragon_egg--, StepOutcome.Done },
        { "EggRemove", "", _ => { }, StepOutcome.NotDone },
        { "AddEgg", "", player => player.player_dragon_egg++, StepOutcome.Done },
        { "EggCollect", "", player => player.player_dragon_egg += 2, StepOutcome.Done },
        { "FullEgg", "", player => player.player_dragon_egg_slot_3 = Ready, StepOutcome.Done },
        { "FullEgg", "", player => player.player_gold++, StepOutcome.NotDone },
        { "AdsEgg", "", player => player.player_dragon_egg_slot_1 = Ready, StepOutcome.Done },
        { "SetPlayerData", "player_dragon_egg_slot_6_status=true", player => player.player_dragon_egg_slot_6_status = "true", StepOutcome.Done },
        { "SetPlayerData", "player_dragon_egg_slot_6_status=true", _ => { }, StepOutcome.NotDone },
        { "SpinEvent", "", player => player.player_spin_time = Ready, StepOutcome.Done },
        { "AdsManager", "ads_type=shop", player => player.player_ads_spin_time = Ready, StepOutcome.NotDone },
        { "AdsManager", "ads_type=shop", player => player.player_ads_shop_time = Ready, StepOutcome.Done },
        { "BuyItem", "item_id=25&payment_status=success", Chest, StepOutcome.Done },
        { "BuyItem", "item_id=25&payment_status=success", _ => { }, StepOutcome.NotDone },
        { "RankReward", "rank_name=Stone", player => player.rank_stone_reward = "true", StepOutcome.Done },
        { "RankReward", "rank_name=season", _ => { }, StepOutcome.NotDone },
        { "SetGameDataAT", "game_score=420", player => player.player_against_time_score = 420, StepOutcome.Done },
        { "SetGameDataAT", "game_score=10", _ => { }, StepOutcome.Done },
        { "SetGameData", "game_state=win&game_score=57", player => player.player_games_played++, StepOutcome.Done },
        { "CreateTeam", "team_name=Embers", player => player.player_team_id = 4, StepOutcome.Done },
        { "CreateTeam", "team_name=Embers", player => player.player_gold -= 750, StepOutcome.NotDone },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_is_done_when_its_effect_shows_and_not_done_when_nothing_does(
        string method, string fields, Action<DB_User_Data_Model> change, StepOutcome outcome)
    {
        var before = new DB_User_Data_Model
        {
            player_gold = 1000,
            player_experience = 30,
            player_dragon_egg = 3,
            player_tnt_boost = 2,
            player_against_time_score = 100,
        };
        var after = WireJson.TryRead(WireJson.Write(before), out DB_User_Data_Model? copy) ? copy : throw new InvalidDataException();
        change(after);
        var step = new BalanceStep
        {
            Method = method,
            Fields = [.. fields.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(Field)],
            Before = before,
        };

        Assert.Equal(outcome, game.Read(() => StepEffects.Tell(step, after)));
    }

    [Fact]
    public void A_charge_that_cannot_show_while_eggs_are_unlimited_counts_as_done()
    {
        var before = new DB_User_Data_Model { player_dragon_egg = 3, player_dragon_unlimited_eggs = "2030-03-06 13:00:00" };
        var step = new BalanceStep { Method = "EggRemove", Before = before };

        Assert.Equal(StepOutcome.Done, game.Read(() => StepEffects.Tell(step, before)));
    }

    [Theory]
    [InlineData(5, "false", Ready, StepOutcome.Done)]
    [InlineData(5, "true", Waiting, StepOutcome.Done)]
    [InlineData(6, "true", Ready, StepOutcome.Done)]
    [InlineData(5, "true", Ready, StepOutcome.NotDone)]
    public void A_collect_that_has_nothing_to_move_cannot_show_and_counts_as_done(
        int eggs, string sixthOpen, string sixthSlot, StepOutcome outcome)
    {
        var before = new DB_User_Data_Model
        {
            player_dragon_egg = eggs,
            player_dragon_egg_slot_6_status = sixthOpen,
            player_dragon_egg_slot_6 = sixthSlot,
        };
        foreach (var slot in new[] { "1", "2", "3", "4", "5" })
        {
            typeof(DB_User_Data_Model).GetProperty($"player_dragon_egg_slot_{slot}")!.SetValue(before, Waiting);
        }

        var step = new BalanceStep { Method = "EggCollect", Before = before };

        Assert.Equal(outcome, game.Read(() => StepEffects.Tell(step, before)));
    }

    /// <summary>The nest may still show a slot waiting that an earlier advertisement readied, and so allow another.</summary>
    [Theory]
    [InlineData("false", Waiting, StepOutcome.Done)]
    [InlineData("true", Ready, StepOutcome.Done)]
    [InlineData("true", Waiting, StepOutcome.NotDone)]
    public void An_advertisements_egg_with_every_open_slot_ready_cannot_show_and_counts_as_done(
        string sixthOpen, string sixthSlot, StepOutcome outcome)
    {
        var before = new DB_User_Data_Model { player_dragon_egg_slot_6_status = sixthOpen, player_dragon_egg_slot_6 = sixthSlot };
        foreach (var slot in new[] { "1", "2", "3", "4", "5" })
        {
            typeof(DB_User_Data_Model).GetProperty($"player_dragon_egg_slot_{slot}")!.SetValue(before, Ready);
        }

        var step = new BalanceStep { Method = "AdsEgg", Before = before };

        Assert.Equal(outcome, game.Read(() => StepEffects.Tell(step, before)));
    }

    /// <summary>The Bronze chest: 800 gold, three hints, three hammers and two fire specials.</summary>
    private static void Chest(DB_User_Data_Model player)
    {
        player.player_gold += 800;
        (player.player_hint_property, player.player_hammer_property, player.player_fire_special) = (3, 3, 2);
    }

    private static KeyValuePair<string, string> Field(string pair) => pair.Split('=') is [var name, var value] ? new(name, value) : default;
}
