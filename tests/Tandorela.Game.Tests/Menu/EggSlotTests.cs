/*
 * Buys the sixth egg slot while chosen backend requests fail, and compares the backend's record
 * with what the nest shows; further tests cover the countdown of the slots and the flight of eggs
 * to the counter. A test opens the nest through InNest, sets the fate of requests by method name,
 * taps through the purchase and lets the game settle. The recovery tests then serve the requests
 * again and reopen the nest, because a purchase left unclear is settled there.
 */
using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Eggs;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Menu;

public sealed class EggSlotTests : MenuTest
{
    /// <summary>
    /// The slot costs 2500, so 3000 leaves 500. A failed RemoveGold leaves the gold alone, a failed
    /// SetPlayerData has the fee paid back, and a failed GetPlayerData does not hinder the
    /// purchase. With 2499 the player is one short.
    /// </summary>
    [Theory]
    [InlineData(3000, "none", 500, true)]
    [InlineData(3000, "GetPlayerData", 500, true)]
    [InlineData(3000, "RemoveGold", 3000, false)]
    [InlineData(3000, "SetPlayerData", 3000, false)]
    [InlineData(2499, "none", 2499, false)]
    public void The_sixth_slot_is_either_paid_for_and_open_or_neither(int gold, string failing, int goldAfter, bool opens)
    {
        using var game = InNest(player => player.player_gold = gold);
        // Set only once the nest is open, so that opening it is not hit by the failure.
        game.Realm.Treat(failing, RequestFate.Fail);
        game.Tap("egg-slot-6");
        game.Tap("mini-dialog-yes");
        game.Settle();

        Assert.Equal((goldAfter, opens), (game.OnBackend.player_gold, game.OnBackend.player_dragon_egg_slot_6_status == "true"));
        // Slots are indexed from zero, so 5 is the sixth. The counter's second number grows from 5
        // to 6 with the slot.
        Assert.Equal((!opens, opens ? "5 / 6" : "5 / 5"), (game.Menu.DragonEggs[5].IsLocked, game.TextOf("nest-eggs")));
        Assert.Equal(gold < 2500, game.Shows("no-gold"));
    }

    [Fact]
    public void A_fee_for_the_sixth_slot_that_the_backend_refused_is_told()
    {
        using var game = InNest(player => player.player_gold = 3000);
        game.Realm.Treat("RemoveGold", RequestFate.Refuse);
        game.Tap("egg-slot-6");
        game.Tap("mini-dialog-yes");
        // Waited for before the game settles, so that a message which goes away again is still
        // seen.
        game.Until(() => game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue("please_try_again"))));
        game.Settle();

        Assert.Equal(3000, game.OnBackend.player_gold);
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }

    [Theory]
    [InlineData("RemoveGold")]
    [InlineData("SetPlayerData")]
    public void A_step_of_the_purchase_whose_answer_was_lost_counts_as_made(string losing)
    {
        using var game = InNest(player => player.player_gold = 3000);
        // The backend carries out the step but the game hears nothing of it. Taking the silence
        // for a failure would leave the slot shut or pay back a fee for an open one.
        game.Realm.Treat(losing, RequestFate.LoseAnswer);
        game.Tap("egg-slot-6");
        game.Tap("mini-dialog-yes");
        game.Settle();

        Assert.Equal((500, "true"), (game.OnBackend.player_gold, game.OnBackend.player_dragon_egg_slot_6_status));
        Assert.Equal((false, "5 / 6"), (game.Menu.DragonEggs[5].IsLocked, game.TextOf("nest-eggs")));
    }

    /// <summary>
    /// LoseAnswer means that the step was made, Drop that it was not, and the game cannot tell them
    /// apart at first. Made steps end in an open slot and 500 gold, the others in a shut slot and
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData("RemoveGold", RequestFate.LoseAnswer, 500, true)]
    [InlineData("RemoveGold", RequestFate.Drop, 3000, false)]
    [InlineData("SetPlayerData", RequestFate.LoseAnswer, 500, true)]
    [InlineData("SetPlayerData", RequestFate.Drop, 3000, false)]
    public void A_step_whose_answer_and_reload_were_both_lost_is_finished_or_undone_once_a_read_tells(
        string losing, RequestFate fate, int goldAfter, bool opens)
    {
        using var game = InNest(player => player.player_gold = 3000);
        game.Realm.Treat(losing, fate);
        // With the reload failing as well, the game cannot look up whether the step was made and
        // has to leave the purchase open.
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("egg-slot-6");
        game.Tap("mini-dialog-yes");
        game.Until(() => game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue("please_try_again"))));
        game.Settle();

        // Both requests must work again before the menu is loaded, since the read made on the way
        // back to the nest is what decides.
        game.Realm.Treat(losing, RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-nest");
        game.Settle();

        Assert.Equal((goldAfter, opens), (game.OnBackend.player_gold, game.OnBackend.player_dragon_egg_slot_6_status == "true"));
        Assert.Equal(($"{goldAfter}", !opens), (game.TextOf("nest-gold"), game.Menu.DragonEggs[5].IsLocked));
        // Only a dropped SetPlayerData needs a refund: the fee had gone through, and 500 + 2500
        // gives 3000 again. With RemoveGold dropped, no gold had left.
        Assert.Equal(losing == "SetPlayerData" && !opens ? 1 : 0, Calls(game, "AddGold"));
    }

    [Fact]
    public void A_fee_whose_refund_failed_too_is_handed_back_when_the_nest_opens_again()
    {
        using var game = InNest(player => player.player_gold = 3000);
        game.Realm.Treat("SetPlayerData", RequestFate.Fail);
        game.Realm.Treat("AddGold", RequestFate.Fail);
        game.Tap("egg-slot-6");
        game.Tap("mini-dialog-yes");
        game.Settle();
        // The fee is gone, the slot is shut and the refund failed: the player is owed 2500.
        Assert.Equal(500, game.OnBackend.player_gold);

        // The debt has to outlast the load of the menu, as the refund is made only on the next
        // visit.
        game.Realm.Treat("AddGold", RequestFate.Serve);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Load(GameScenes.MainMenu);
            game.GoHome();
            game.Tap("home-nest");
            game.Settle();
        }

        // The refund that failed, and the one that went through; the second visit owes nothing.
        Assert.Equal(("3000", 3000, 2), (game.TextOf("nest-gold"), game.OnBackend.player_gold, Calls(game, "AddGold")));
    }

    [Fact]
    public void A_refund_whose_answer_and_reload_were_both_lost_is_paid_once()
    {
        using var game = InNest(player => player.player_gold = 3000);
        game.Realm.Treat("SetPlayerData", RequestFate.Refuse);
        // The refund reaches the backend, but its answer is lost and the reload that could show it
        // fails.
        game.Realm.Treat("AddGold", RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("egg-slot-6");
        game.Tap("mini-dialog-yes");
        game.Settle();
        // 3000 - 2500 + 2500: the refund has already been paid, though the game does not know it.
        Assert.Equal(3000, game.OnBackend.player_gold);

        Array.ForEach(["AddGold", "GetPlayerData"], method => game.Realm.Treat(method, RequestFate.Serve));
        // The first visit must see from the record that the refund arrived, and the second must
        // not bring it up again. One call in all proves both.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Load(GameScenes.MainMenu);
            game.GoHome();
            game.Tap("home-nest");
            game.Settle();
        }

        Assert.Equal(("3000", 3000, 1), (game.TextOf("nest-gold"), game.OnBackend.player_gold, Calls(game, "AddGold")));
    }

    [Fact]
    public void A_slot_counts_down_without_its_days_and_an_undated_one_is_ready()
    {
        using var game = InNest(player =>
            (player.player_dragon_egg_slot_1, player.player_dragon_egg_slot_2) = ("2030-03-06 15:30:00", ""));
        var slots = game.Menu.DragonEggs;
        // The dated slot_1 of the record is the fifth slot on the screen, the only one not ready.
        // The empty date of slot_2 counts as ready.
        Assert.Equal([true, true, true, true, false], slots.Take(5).Select(slot => slot.TimeIsDone));
        Assert.StartsWith("02:29:", slots[4].RefillTimeTMP.Text);

        // The text leaves whole days out. A hidden day would make 26 hours and 29 minutes, which
        // 27 hours still cover.
        game.Time.Advance(TimeSpan.FromHours(27));
        // The slot notices the new time only when the game runs on.
        game.Step();
        Assert.True(slots[4].TimeIsDone && slots[4].EggImage.Enabled);
    }

    /// <summary>
    /// The counter holds 5 and 3 eggs are on their way: with 4 held there is room for 1, with none
    /// held all 3 fly, and with 7 held none does.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(0, 3)]
    [InlineData(7, 0)]
    public void Only_as_many_eggs_fly_as_the_counter_has_room_for(int held, int flying)
    {
        using var game = InNest(player => player.player_dragon_egg = held);
        var button = game.Find("nest-back").Get<Button>();
        game.Do(() => FakeEggControl.Instance.Run(FakeEggControl.Instance.FakeEggController(currentEggCount: 3, maxEggCount: 5)));
        // The back button is locked during the flight, so its release serves as the sign that the
        // flight is over.
        Assert.False(button.Interactable);
        game.Until(() => button.Interactable);

        // Each egg makes this sound as it lands, so the sounds count the eggs.
        Assert.Equal(flying, game.Sounds.Count(clip => clip == "effects/egg-land"));
    }

    [Fact]
    public void Flying_eggs_only_move()
    {
        using var game = InNest(player => player.player_dragon_egg = 0);
        var button = game.Find("nest-back").Get<Button>();
        var eggs = game.Read(() => FakeEggControl.Instance.FakeEggs);
        game.Do(() => FakeEggControl.Instance.Run(FakeEggControl.Instance.FakeEggController(currentEggCount: 3, maxEggCount: 5)));
        var scales = new HashSet<float>();
        while (!game.Read(() => button.Interactable))
        {
            game.Step();
            // Gathers the scale of the visible eggs at each step, so even a brief change of size
            // would be caught.
            scales.UnionWith(game.Read(() => eggs.Where(egg => egg.Active).Select(egg => egg.Scale.X).ToList()));
        }

        // An empty set would fail too, so this also proves that an egg was seen flying.
        Assert.Equal([1f], scales);
    }

    /// <summary>
    /// Starts a game at home with the player's record changed by the given action, then opens the
    /// nest and gives it a second to appear. The caller disposes the pilot.
    /// </summary>
    private static Pilot InNest(Action<DB_User_Data_Model> record)
    {
        var game = AtHome(record);
        game.Tap("home-nest");
        game.Wait(1);
        return game;
    }
}
