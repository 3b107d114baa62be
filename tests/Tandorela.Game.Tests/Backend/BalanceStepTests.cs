/*
 * Puts balance changes through a backend that serves, refuses, fails or loses answers as
 * Realm.Treat says, and compares the backend's record, the store's record and the step kept in
 * BalanceSteps. A step without an answer is settled by a GetPlayerData read, which shows whether
 * its effect is in the record. If that read fails too, the step stays Unknown, is stored, and
 * holds back the next one. Charges that must still be made wait in OwedCalls until Collect. A
 * treatment holds until it is replaced, and TakeMethods returns the requests since it was last
 * called.
 */
using Tandorela.Game.Backend;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Backend;

/// <summary>How a call that changes a balance learns whether it happened, when its answer says and when it was lost.</summary>
public sealed class BalanceStepTests : StoreTest
{
    /// <summary>
    /// Shared belongs to a world, so it is read inside the game's.
    /// </summary>
    private BalanceSteps Steps => Game.Read(() => BalanceSteps.Shared);

    /// <summary>
    /// Moves on with each new step, so a test that follows one step keeps it in a variable. Throws
    /// while the history is empty.
    /// </summary>
    private BalanceStep Last => Steps.History[^1];

    /// <summary>
    /// Fail, Drop and Stall leave the balance alone, while LoseAnswer and DropAfterActing change it
    /// first. The caller sees no answer in any of the five, so only the read can tell them apart.
    /// Refuse is an answer and needs no read.
    /// </summary>
    [Theory]
    [InlineData(RequestFate.Serve, StepOutcome.Done, false)]
    [InlineData(RequestFate.Refuse, StepOutcome.NotDone, false)]
    [InlineData(RequestFate.Fail, StepOutcome.NotDone, true)]
    [InlineData(RequestFate.Drop, StepOutcome.NotDone, true)]
    [InlineData(RequestFate.Stall, StepOutcome.NotDone, true)]
    [InlineData(RequestFate.LoseAnswer, StepOutcome.Done, true)]
    [InlineData(RequestFate.DropAfterActing, StepOutcome.Done, true)]
    public void A_lost_answer_is_settled_by_a_read_at_once_and_a_plain_one_needs_none(
        RequestFate fate, StepOutcome outcome, bool isRead)
    {
        var gold = Game.OnBackend.player_gold;
        Realm.Treat("AddGold", fate);

        var isDone = Game.Await(() => Store.AddGold(1, 50, updateTMP: true));

        Assert.Equal(outcome == StepOutcome.Done, isDone);
        Assert.Equal(isRead ? ["AddGold", "GetPlayerData"] : ["AddGold"], Realm.TakeMethods());
        // The backend's own record decides: 50 more if the call reports success, and otherwise the
        // same as before.
        Assert.Equal(gold + (isDone ? 50 : 0), Game.OnBackend.player_gold);
        Assert.Equal(Game.OnBackend.player_gold, Store.Player.player_gold);
        Assert.Equal(isDone, Redraws.Contains("gold"));
        // Sends stays at 1 after a lost answer, because the read settles the step without the call
        // being made again.
        Assert.Equal(
            ("AddGold", 1, outcome, 1, isDone ? StepShown.Done : StepShown.Nothing, !isDone, "50"),
            (Last.Method, Last.Player, Last.Outcome, Last.Sends, Last.Shown, Last.IsTakenAsFailed, Last.Field("player_gold")));
    }

    [Fact]
    public void An_unknown_step_holds_back_the_next_until_a_read_tells_and_is_then_shown_as_done()
    {
        var gold = Game.OnBackend.player_gold;
        Realm.Treat("AddGold", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        // The backend has added the gold, but both the answer and the read are lost, so the caller
        // is told that it failed.
        Assert.False(Game.Await(() => Store.AddGold(1, 50, updateTMP: true)));
        var lost = Last;
        Assert.Equal((StepOutcome.Unknown, StepShown.Nothing, true), (lost.Outcome, lost.Shown, lost.IsTakenAsFailed));
        // Stored as long as the outcome is open, so that it can outlast the game.
        Assert.True(Game.World.Stored.HasKey(BalanceSteps.StoredKey));

        Realm.Treat("AddGold", RequestFate.Serve);
        Realm.TakeMethods();
        // The read that has to come first still fails, so RemoveGold is not sent at all: it ends
        // as NotDone with 0 sends.
        Assert.False(Game.Await(() => Store.RemoveGold(1, 10)));
        Assert.Equal(["GetPlayerData"], Realm.TakeMethods());
        Assert.Equal(("RemoveGold", StepOutcome.NotDone, 0), (Last.Method, Last.Outcome, Last.Sends));

        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Redraws.Clear();
        // An ordinary read is enough to settle the step. It is now shown as done, although its
        // caller was told otherwise.
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.Equal((StepOutcome.Done, StepShown.Done), (lost.Outcome, lost.Shown));
        Assert.Contains("header", Redraws);
        Assert.False(Game.World.Stored.HasKey(BalanceSteps.StoredKey));

        Assert.True(Game.Await(() => Store.RemoveGold(1, 10)));
        // The read in this list is the one made above to settle the lost step; with that known,
        // RemoveGold goes out directly.
        Assert.Equal(["GetPlayerData", "RemoveGold"], Realm.TakeMethods());
        // The lost 50 counts once and the 10 of the second removal once, which makes 40.
        Assert.Equal(gold + 40, Game.OnBackend.player_gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repeatable_grant_told_as_failed_that_turns_out_done_is_shown_once_and_its_repeat_pays_nothing(
        bool settledByRepeat)
    {
        var gold = Game.OnBackend.player_gold;
        var shownLater = new List<long>();
        // Collects the ids of steps announced as done after their callers had been told that they
        // failed.
        Game.Do(() => BalanceSteps.Shared.DoneAfterAll.Listen(step => shownLater.Add(step.Id)));
        Realm.Treat("AddGold", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Assert.False(Game.Await(() => Store.AddGold(1, 50, updateTMP: true, repeats: true)));
        var lost = Last;

        Realm.Treat("AddGold", RequestFate.Serve);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        // Here a plain read finds the gold before the repeat is made, so the step is announced. In
        // the other case the repeat itself has to find out.
        if (!settledByRepeat)
        {
            Redraws.Clear();
            Game.Await(() => Store.GetPlayerData(refresher: false));
            Assert.Equal(StepShown.Done, lost.Shown);
            Assert.Equal([lost.Id], shownLater);
            Assert.Contains("eggs", Redraws);
        }

        Realm.TakeMethods();
        // The repeat answers true without sending AddGold, since the gold of the lost call stands
        // for it.
        Assert.True(Game.Await(() => Store.AddGold(1, 50, updateTMP: true, repeats: true)));
        Assert.DoesNotContain("AddGold", Realm.TakeMethods());
        Assert.Equal(StepShown.Done, lost.Shown);
        // When the repeat settles the step, its caller gets the good news directly and nothing is
        // announced.
        Assert.Equal(settledByRepeat ? [] : [lost.Id], shownLater);
        Assert.Equal(gold + 50, Game.OnBackend.player_gold);

        // The lost grant stands for one repeat only. This call is a new grant and pays again, so
        // the total is 100.
        Assert.True(Game.Await(() => Store.AddGold(1, 50, updateTMP: true, repeats: true)));
        Assert.Equal(gold + 100, Game.OnBackend.player_gold);
    }

    [Fact]
    public void An_advertisements_egg_whose_answer_was_lost_after_an_earlier_one_readied_the_last_waiting_slot_is_done()
    {
        // Gives the first advertisement a slot that is still waiting, for it to make ready.
        Realm.Service.Store.ChangePlayer(1, player => player.player_dragon_egg_slot_1 = "2099-01-01 00:00:00");
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.True(Game.Await(() => Store.AdsEgg(1)));

        // The second finds nothing waiting: the service takes it and changes nothing, and its answer is lost.
        Realm.Treat("AdsEgg", RequestFate.LoseAnswer);
        Realm.TakeMethods();
        Assert.True(Game.Await(() => Store.AdsEgg(1)));

        // The first read brings in what the earlier advertisement changed, and the last one stands
        // in for the lost answer.
        Assert.Equal(["GetPlayerData", "AdsEgg", "GetPlayerData"], Realm.TakeMethods());
        // The record looks the same before and after, so it cannot show whether the call happened.
        // CannotShow marks this, and the step counts as done.
        Assert.Equal((StepOutcome.Done, StepShown.Done, true), (Last.Outcome, Last.Shown, Game.Read(() => Last.CannotShow)));
        Assert.Equal(Game.OnBackend.player_dragon_egg_slot_1, Store.Player.player_dragon_egg_slot_1);
    }

    /// <summary>A rank's reward, say, whose gold the next step would otherwise take for its own should its answer be lost.</summary>
    [Fact]
    public void A_step_after_one_whose_effect_cannot_be_foreseen_goes_only_once_a_read_has_brought_the_record()
    {
        // The store cannot work out what this changed, so its record is no longer fit to compare
        // the next step with.
        Assert.True(Game.Await(() => Store.AdsEgg(1)));
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Realm.TakeMethods();

        // With no fresh record, the gold is not even asked for, and the step ends as NotDone with
        // 0 sends.
        Assert.False(Game.Await(() => Store.AddGold(1, 50, updateTMP: true)));
        Assert.Equal(["GetPlayerData"], Realm.TakeMethods());
        Assert.Equal((StepOutcome.NotDone, true, 0), (Last.Outcome, Last.IsTakenAsFailed, Last.Sends));

        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Assert.True(Game.Await(() => Store.AddGold(1, 50, updateTMP: true)));
        Assert.Equal(["GetPlayerData", "AddGold"], Realm.TakeMethods());
    }

    [Fact]
    public void A_step_after_one_that_changed_the_record_unforeseeably_waits_for_a_read_to_compare_with()
    {
        // No eggs and five slots that wait until far in the future, so that just the advertisement
        // can make one ready.
        Realm.Service.Store.ChangePlayer(1, player =>
        {
            player.player_dragon_egg = 0;
            foreach (var slot in Enumerable.Range(1, 5))
            {
                // The slots are numbered properties, which the loop reaches by name.
                typeof(DB_User_Data_Model).GetProperty($"player_dragon_egg_slot_{slot}")!.SetValue(player, "2099-01-01 00:00:00");
            }
        });
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.True(Game.Await(() => Store.AdsEgg(1)));

        // The slot that the advertisement readied is not in the record that the collect would be compared with.
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Realm.Treat("EggCollect", RequestFate.Fail);
        // The read before the collect fails, so EggCollect is not sent.
        Assert.False(Game.Await(Store.EggCollect));
        var collect = Last;

        // Compared with that record, the readied slot would pass for a collect.
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.Equal((StepOutcome.NotDone, true, 0), (collect.Outcome, collect.IsTakenAsFailed, collect.Sends));
        Assert.Equal((0, 0), (Game.OnBackend.player_dragon_egg, Store.Player.player_dragon_egg));

        // This time the read succeeds and the collect is sent, but the backend fails it. The fresh
        // record already holds the readied slot, so the slot is not taken for the collect's
        // effect.
        Assert.False(Game.Await(Store.EggCollect));
        Assert.Equal(StepOutcome.NotDone, Last.Outcome);

        Realm.Treat("EggCollect", RequestFate.Serve);
        Assert.True(Game.Await(Store.EggCollect));
        // After three tries just the last one has collected, so there is one egg.
        Assert.Equal(1, Game.OnBackend.player_dragon_egg);
    }

    [Fact]
    public void A_read_that_began_before_the_answer_was_lost_cannot_tell()
    {
        Realm.Treat("AddGold", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        // Marks a read as begun before the gold is asked for.
        var before = Game.Read(() => BalanceSteps.Shared.BeginRead());
        Game.Await(() => Store.AddGold(1, 50, updateTMP: false));

        // The record handed in lacks the 50 although the backend has added it. Taken at its word
        // it would make the step NotDone, so a read begun before the step must leave it Unknown.
        Game.Do(() => BalanceSteps.Shared.Read(Store.Player, before));

        Assert.Equal(StepOutcome.Unknown, Last.Outcome);
    }

    [Theory]
    [InlineData(RequestFate.LoseAnswer)]
    [InlineData(RequestFate.Drop)]
    public void An_owed_charge_whose_answer_was_lost_is_made_again_only_if_it_did_not_happen(RequestFate fate)
    {
        Realm.Service.Store.ChangePlayer(1, player => player.player_dragon_egg = 3);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Realm.Treat("EggRemove", fate);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Game.Await(Store.EggRemove);
        // As long as it is unknown whether the egg was taken, the charge is not listed as owed;
        // collecting it could take a second egg.
        Assert.Empty(Game.Read(() => Game.World.Data<OwedCalls>().All));

        Realm.Treat("EggRemove", RequestFate.Serve);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        // Called twice, to show that a charge that has been made is not made again.
        Game.Await(() => Game.World.Data<OwedCalls>().Collect());
        Game.Await(() => Game.World.Data<OwedCalls>().Collect());

        // Both cases end at 3 - 1 = 2. The lost answer had taken the egg already, while the
        // dropped request needs a second send.
        Assert.Equal(2, Game.OnBackend.player_dragon_egg);
        Assert.Empty(Game.Read(() => Game.World.Data<OwedCalls>().All));
        // Single also checks that the second send belongs to the same step and does not open a new
        // one.
        var step = Steps.History.Single(step => step.Method == "EggRemove");
        Assert.Equal((StepOutcome.Done, fate == RequestFate.Drop ? 2 : 1), (step.Outcome, step.Sends));
    }

    [Fact]
    public void A_step_is_told_from_the_record_that_the_steps_before_it_left_also_when_they_answered_none()
    {
        Realm.Service.Store.ChangePlayer(1, player => player.player_dragon_egg = 3);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        // Raises the eggs from 3 to 4 without a read after it, so the store has to reckon with
        // this itself.
        Game.Await(() => Store.AddEgg(1));
        Realm.Treat("EggRemove", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Game.Await(Store.EggRemove);

        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Game.Await(() => Game.World.Data<OwedCalls>().Collect());

        // The removal brings 4 back to 3. Compared with the 3 of the last read it would seem not
        // to have happened and be sent again; compared with 4 it is done after one send.
        Assert.Equal((3, StepOutcome.Done, 1), (Game.OnBackend.player_dragon_egg, Last.Outcome, Last.Sends));
    }

    [Fact]
    public void A_charge_that_a_silent_backend_applies_after_the_time_limit_is_not_made_again()
    {
        Realm.Service.Store.ChangePlayer(1, player => player.player_dragon_egg = 3);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        // The request is left hanging until the time limit, so at first the backend's record does
        // not show the charge.
        Realm.Treat("EggRemove", RequestFate.Stall);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Game.Await(Store.EggRemove);
        Assert.Equal(StepOutcome.Unknown, Last.Outcome);

        // Let go, the backend takes the egg it was asked for before it answers the next read.
        Realm.Service.Store.ChangePlayer(1, player => player.player_dragon_egg--);
        Realm.Treat("EggRemove", RequestFate.Serve);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Game.Await(() => Game.World.Data<OwedCalls>().Collect());

        // The read finds 2 eggs instead of 3, which settles the step as done, and Collect has
        // nothing to send.
        Assert.Equal((2, StepOutcome.Done, 1), (Game.OnBackend.player_dragon_egg, Last.Outcome, Last.Sends));
    }

    [Fact]
    public void An_unknown_step_outlasts_a_kill_and_is_settled_under_its_own_id_by_the_next_start()
    {
        // Uses a player and a game of its own, since the game is killed and started again.
        using var first = Pilot.NewPlayer();
        first.GoHome();
        var gold = first.OnBackend.player_gold;
        first.Realm.Treat("AddGold", RequestFate.LoseAnswer);
        first.Realm.Treat("GetPlayerData", RequestFate.Fail);
        first.Await(() => first.Store.AddGold(first.Store.Player.player_id, 50, updateTMP: true));
        // Kept for its id, by which the step is found again after the restart.
        var lost = first.Read(() => BalanceSteps.Shared.History[^1]);

        first.Realm.Treat("GetPlayerData", RequestFate.Serve);
        // Killed, the game gets no orderly end, so the step must have been stored before.
        using var next = first.Restart(killed: true);
        // The test asks for no read here: the start itself has to settle the step on the way to
        // the menu.
        next.Reach(GameScenes.MainMenu);
        next.Settle();

        // The same id shows that the stored step was taken up again, and one send shows that the
        // gold was not asked for twice.
        var settled = next.Read(() => BalanceSteps.Shared.History.Single(step => step.Id == lost.Id));
        Assert.Equal(("AddGold", StepOutcome.Done, 1), (settled.Method, settled.Outcome, settled.Sends));
        Assert.Equal(gold + 50, next.OnBackend.player_gold);
        Assert.False(next.World.Stored.HasKey(BalanceSteps.StoredKey));
    }

    [Fact]
    public void A_charge_owed_in_the_stored_form_of_before_is_made_once_as_a_step_of_its_own()
    {
        Realm.Service.Store.ChangePlayer(1, player => player.player_dragon_egg = 3);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        // This form has no step id, and the player's id is part of the method.
        Game.Do(() => Game.World.Stored.SetString(OwedCalls.StoredKey, """[{"Player":1,"Method":"EggRemove/1","Fields":[]}]"""));

        Game.Await(() => Game.World.Data<OwedCalls>().Collect());
        Game.Await(() => Game.World.Data<OwedCalls>().Collect());

        Assert.Equal(2, Game.OnBackend.player_dragon_egg);
        Assert.Empty(Game.Read(() => Game.World.Data<OwedCalls>().All));
        // The step is given an id when the charge is made, and its method is listed without the
        // player's id.
        Assert.Equal(("EggRemove", StepOutcome.Done, true), (Last.Method, Last.Outcome, Last.Id > 0));
    }

    [Fact]
    public void A_call_that_changes_no_balance_is_no_step()
    {
        // Writing a profile field, reading the record and this purchase all go through the store,
        // yet none may enter the history, where it could hold back a real step.
        Game.Await(() => Store.SetPlayerData("player_city", "Rome", getData: false));
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Game.Await(() => Store.BuyItem(25, "fail"));

        Assert.Empty(Steps.History);
    }
}
