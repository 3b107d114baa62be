using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Service.Http;

namespace Tandorela.Playtest.Soaks;

/// <summary>What the referee reads of a game's balance steps.</summary>
internal static class GameSteps
{
    /// <summary>
    /// The id of the step that a balance call from this game was sent for: the one step on its way, if its call is this one.
    /// The game's thread waits for the call meanwhile, so its steps hold still.
    /// </summary>
    public static long? Sending(Pilot game, BackendRequest request) => game.Read(() => BalanceSteps.Shared.History
        .LastOrDefault(step => step.Outcome == StepOutcome.Sending && Matches(step, request))?.Id);

    /// <summary>Every step of the game's world as it stands now.</summary>
    public static List<SeenStep> History(Pilot game) => game.Read(() =>
    {
        var owed = OwedCalls.Shared.All.Select(charge => charge.Step).ToHashSet();
        return BalanceSteps.Shared.History.Select(step => new SeenStep(
            step.Id,
            step.Player,
            step.Method,
            [.. step.Fields],
            step.Outcome,
            step.Sends,
            step.Shown,
            IsGivenUp: step is { IsOwed: true, Outcome: StepOutcome.NotDone } && !owed.Contains(step.Id))).ToList();
    });

    private static bool Matches(BalanceStep step, BackendRequest request) =>
        step.Method == request.Method && (step.Path.Split('/').ElementAtOrDefault(1) ?? "") == request.PathId
        && step.Fields.Count == request.Fields.Count
        && step.Fields.All(field => request.Fields.GetValueOrDefault(field.Key) == field.Value);
}
