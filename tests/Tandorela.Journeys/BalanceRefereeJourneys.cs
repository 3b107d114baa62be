using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Playtest.Moves;
using Tandorela.Playtest.Soaks;
using Tandorela.Service.Http;

namespace Tandorela.Journeys;

public sealed class BalanceRefereeJourneys
{
    /// <summary>A purchase goes to the backend; an inbox gift is claimed over the chat server, which grants it.</summary>
    [Theory]
    [InlineData("BuyItem")]
    [InlineData("SystemMessageShowed")]
    public void The_referee_finds_the_call_of_each_step_in_the_service_log_and_objects_to_a_step_settled_against_it(string method)
    {
        using var game = Pilot.NewPlayer(new PilotOptions());
        game.GoHome();
        if (method == "BuyItem")
        {
            game.Tap("home-shop");
            game.Wait(1);
            game.Buy("buy-g1");
        }
        else
        {
            game.Tap("home-messages");
            game.Tap("inbox-gift");
            game.Wait(0.5f);
            game.Tap("inbox-take");
            game.Wait(1);
        }

        var referee = game.Realm.Referee;

        referee.Keep(game);
        Assert.Equal(default, referee.Judge().Tally);

        game.Do(() => BalanceSteps.Shared.History.Single(step => step.Method == method).Outcome = StepOutcome.NotDone);
        referee.Keep(game);
        Assert.Equal(new StepTally(AppliedTwice: 0, Lost: 1, ShownWrongly: 0), referee.Judge().Tally);
    }

    [Fact]
    public void An_owed_gain_dropped_because_its_earlier_credit_turned_out_done_is_not_lost_but_that_credit_must_have_landed()
    {
        using var game = Pilot.NewPlayer(new PilotOptions());
        var (store, player, referee) = (game.Store, game.PlayerId, game.Realm.Referee);
        game.Realm.Treat("AddGold", RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);

        // The match credits its gain, the answer and the read are lost, and the menu owes the gain unsent behind it.
        game.Await(() => store.AddGold(player, 62, updateTMP: false, repeats: true, of: "match gain"));
        game.Await(() => store.AddGold(player, 62, updateTMP: true, owed: true, repeats: true, of: "match gain"));
        game.Realm.Treat("AddGold", RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Await(() => game.World.Data<OwedCalls>().Collect());

        referee.Keep(game);
        Assert.Equal(default, referee.Judge().Tally);
        Assert.Single(game.Realm.Service.Applied, call => call.Request.Method == "AddGold");

        // Had the credit not been done, nothing would stand for the repeat that the game dropped.
        game.Do(() => BalanceSteps.Shared.History.First(step => step.Method == "AddGold").Outcome = StepOutcome.NotDone);
        referee.Keep(game);
        Assert.Equal(new StepTally(AppliedTwice: 0, Lost: 2, ShownWrongly: 0), referee.Judge().Tally);
    }

    /// <summary>Applied twice, lost and shown wrongly, as 0 or 1 each. One that cannot show changes nothing either way.</summary>
    [Theory]
    [InlineData(StepOutcome.Done, StepShown.Done, false, false, 1, "0 0 0")]
    [InlineData(StepOutcome.Done, StepShown.Done, false, false, 2, "1 0 0")]
    [InlineData(StepOutcome.Done, StepShown.Done, false, false, 0, "0 1 1")]
    [InlineData(StepOutcome.NotDone, StepShown.Failed, false, false, 0, "0 0 0")]
    [InlineData(StepOutcome.NotDone, StepShown.Failed, false, false, 1, "0 1 1")]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, true, false, 0, "0 1 0")]
    [InlineData(StepOutcome.Unknown, StepShown.Nothing, false, false, 1, "0 0 0")]
    [InlineData(StepOutcome.Unknown, StepShown.Failed, false, false, 0, "0 0 0")]
    [InlineData(StepOutcome.Unknown, StepShown.Done, false, false, 1, "0 0 1")]
    [InlineData(StepOutcome.Done, StepShown.Done, false, true, 0, "0 0 0")]
    [InlineData(StepOutcome.NotDone, StepShown.Failed, false, true, 1, "0 0 0")]
    [InlineData(StepOutcome.Done, StepShown.Done, false, true, 2, "1 0 0")]
    public void A_step_is_judged_by_how_often_the_service_applied_it(
        StepOutcome outcome, StepShown shown, bool givenUp, bool cannotShow, int applied, string found)
    {
        var step = new SeenStep(
            1, 7, "RemoveGold", [new("player_id", "7"), new("player_gold", "50")], outcome, 1, shown, cannotShow, givenUp);

        var tally = StepTally.Of(step, applied);

        Assert.Equal(found, $"{tally.AppliedTwice} {tally.Lost} {tally.ShownWrongly}");
    }

    /// <summary>
    /// A step that did not happen counts as shown wrongly unless the player was told, or need not be: it is still owed, the
    /// service refused it when it was owed again, a refund made good for it, or the game makes it again for the same thing. An
    /// owed charge still unknown may have happened, and is owed again once a read shows that it did not: nothing is told of it.
    /// </summary>
    [Theory]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "", 1)]
    [InlineData(StepOutcome.Unknown, StepShown.Nothing, "", 1)]
    [InlineData(StepOutcome.NotDone, StepShown.Failed, "", 0)]
    [InlineData(StepOutcome.Unknown, StepShown.Failed, "", 0)]
    [InlineData(StepOutcome.Sending, StepShown.Nothing, "", 0)]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "kept", 0)]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "refused again", 0)]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "made good", 0)]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "repeatable", 0)]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "cannot show", 0)]
    [InlineData(StepOutcome.Unknown, StepShown.Nothing, "owed", 0)]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, "owed", 1)]
    public void A_step_that_did_not_happen_must_have_been_told_unless_nothing_is_missed(
        StepOutcome outcome, StepShown shown, string exempt, int shownWrongly)
    {
        var step = new SeenStep(
            1, 7, "AddGold", [new("player_id", "7"), new("player_gold", "50")], outcome, 1, shown, exempt == "cannot show", false)
        {
            IsKept = exempt == "kept",
            IsRefusedAgain = exempt == "refused again",
            IsMadeGood = exempt == "made good",
            IsRepeatable = exempt == "repeatable",
            IsOwed = exempt == "owed",
        };

        Assert.Equal(new StepTally(0, 0, shownWrongly), StepTally.Of(step, applied: 0));
    }

    /// <summary>
    /// A read shows a spin's prize granted after the wheel gave up on it, and the report of the spin that the steps make then
    /// fails: the wheel keeps it and reports it again itself, which tells. Once the wheel no longer keeps it, nothing does.
    /// </summary>
    [Fact]
    public void A_spin_report_that_the_wheel_keeps_to_make_again_need_not_be_told()
    {
        using var game = Pilot.NewPlayer(new PilotOptions());
        game.GoHome();
        game.Tap("home-spin");
        game.Wait(1);
        string[] grants = ["AddGold", "AddSkill"];
        Array.ForEach(grants, grant => game.Realm.Treat(grant, RequestFate.LoseAnswer));
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("wheel-spin");
        game.Wait(8);
        Array.ForEach(grants, grant => game.Realm.Treat(grant, RequestFate.Serve));
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Realm.Treat("SpinEvent", RequestFate.Fail);
        game.Tap("wheel-spin");
        game.Wait(6);

        var referee = game.Realm.Referee;
        referee.Keep(game);
        Assert.Contains(game.Read(() => BalanceSteps.Shared.History), step => step is { Method: "SpinEvent", Shown: StepShown.Nothing });
        Assert.DoesNotContain(game.Realm.Service.Applied, call => call.Request.Method == "SpinEvent");
        Assert.Equal(default, referee.Judge().Tally);

        game.Do(() => World.Current.Stored.DeleteKey("WheelSpinReport"));
        referee.Keep(game);
        Assert.Equal(new StepTally(AppliedTwice: 0, Lost: 0, ShownWrongly: 1), referee.Judge().Tally);
    }

    [Fact]
    public void The_referee_takes_a_fill_that_did_not_happen_as_made_good_by_the_refund_of_its_fee()
    {
        using var game = Pilot.NewPlayer(new PilotOptions());
        game.Realm.Treat("FullEgg", RequestFate.Refuse);
        game.Await(() => game.Store.FullEgg(300));
        game.Until(() => game.World.Outside.IsIdle);

        var referee = game.Realm.Referee;
        referee.Keep(game);
        Assert.Equal(default, referee.Judge().Tally);
        Assert.Equal(1, game.Realm.Service.Applied.Count(call => call.Request.Method == "AddGold"));
    }
}
