using Tandorela.Game.Backend;
using Tandorela.Playtest.Soaks;

namespace Tandorela.Journeys;

public sealed class BalanceRefereeJourneys
{
    /// <summary>Applied twice, lost and shown wrongly, as 0 or 1 each.</summary>
    [Theory]
    [InlineData(StepOutcome.Done, StepShown.Done, false, 1, "0 0 0")]
    [InlineData(StepOutcome.Done, StepShown.Done, false, 2, "1 0 0")]
    [InlineData(StepOutcome.Done, StepShown.Done, false, 0, "0 1 1")]
    [InlineData(StepOutcome.NotDone, StepShown.Failed, false, 0, "0 0 0")]
    [InlineData(StepOutcome.NotDone, StepShown.Failed, false, 1, "0 1 1")]
    [InlineData(StepOutcome.NotDone, StepShown.Nothing, true, 0, "0 1 0")]
    [InlineData(StepOutcome.Unknown, StepShown.Nothing, false, 1, "0 0 0")]
    [InlineData(StepOutcome.Unknown, StepShown.Failed, false, 0, "0 0 0")]
    [InlineData(StepOutcome.Unknown, StepShown.Done, false, 1, "0 0 1")]
    public void A_step_is_judged_by_how_often_the_service_applied_it(
        StepOutcome outcome, StepShown shown, bool givenUp, int applied, string found)
    {
        var step = new SeenStep(1, 7, "RemoveGold", [new("player_id", "7"), new("player_gold", "50")], outcome, 1, shown, givenUp);

        var tally = StepTally.Of(step, applied);

        Assert.Equal(found, $"{tally.AppliedTwice} {tally.Lost} {tally.ShownWrongly}");
    }
}
