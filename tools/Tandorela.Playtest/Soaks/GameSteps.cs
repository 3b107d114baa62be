using System.Globalization;
using System.Runtime.CompilerServices;
using Tandorela.Engine;
using Tandorela.Service.Http;

namespace Tandorela.Playtest.Soaks;

/// <summary>What is known of whether a balance step happened.</summary>
public enum StepOutcome
{
    Sending,
    Unknown,
    Done,
    NotDone,
}

/// <summary>What the player was last told of a balance step.</summary>
public enum StepShown
{
    Nothing,
    Done,
    Failed,
}

/// <summary>
/// The balance steps of a game, read off its calls: each balance call is a step, and one made again with the same fields
/// after it went wrong is that step sent again. The game takes a step as done, and shows it so, when its last call was served
/// and applied; otherwise as failed.
/// </summary>
internal static class GameSteps
{
    private static readonly ConditionalWeakTable<World, List<Made>> Steps = new();

    /// <summary>The id of the step that a balance call from this game was sent for.</summary>
    public static long? Sending(Pilot game, BackendRequest request, RequestFate fate)
    {
        var made = Steps.GetOrCreateValue(game.World);
        lock (made)
        {
            var step = made.LastOrDefault(step => Same(step.Last, request) && !IsDone(game, step));
            if (step is null)
            {
                step = new Made(made.Count + 1, request);
                made.Add(step);
            }

            (step.Last, step.Fate, step.Sends) = (request, fate, step.Sends + 1);
            return step.Id;
        }
    }

    public static IEnumerable<SeenStep> History(Pilot game, Func<BackendRequest, bool> isApplied)
    {
        var made = Steps.GetOrCreateValue(game.World);
        lock (made)
        {
            return
            [
                .. made.Select(step => (step, done: IsDone(game, step))).Select(seen => new SeenStep(
                    seen.step.Id,
                    int.TryParse(seen.step.Last.Fields.GetValueOrDefault("player_id", seen.step.Last.PathId),
                        CultureInfo.InvariantCulture, out var player) ? player : 0,
                    seen.step.Last.Method,
                    [.. seen.step.Last.Fields],
                    seen.done ? StepOutcome.Done : StepOutcome.NotDone,
                    seen.step.Sends,
                    seen.done ? StepShown.Done : StepShown.Failed,
                    IsGivenUp: false)),
            ];
        }
    }

    private static bool IsDone(Pilot game, Made step) => step.Fate == RequestFate.Serve
        && game.Realm.Service.Applied.Any(call => ReferenceEquals(call.Request, step.Last));

    private static bool Same(BackendRequest one, BackendRequest other) =>
        one.Method == other.Method && one.PathId == other.PathId && one.Fields.Count == other.Fields.Count
        && one.Fields.All(field => other.Fields.GetValueOrDefault(field.Key) == field.Value);

    private sealed class Made(long id, BackendRequest first)
    {
        public long Id => id;

        public BackendRequest Last { get; set; } = first;

        public RequestFate Fate { get; set; }

        public int Sends { get; set; }
    }
}
