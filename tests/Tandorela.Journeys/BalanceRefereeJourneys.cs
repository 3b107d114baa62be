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
}
