using System.Collections.Concurrent;
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Service;
using Tandorela.Service.Http;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// Holds every balance step that the games of a realm made against the service's log of what it applied. Each must have been
/// applied exactly once, or not at all and the player told so. A call reaches the service while its game steps, so it is
/// known for which step it was sent; the log names the very calls that committed.
/// </summary>
/// <param name="seed">The seed of the run, which the examples name.</param>
public sealed class BalanceReferee(LocalService service, int seed)
{
    private readonly ConcurrentDictionary<BackendRequest, (string Device, long Step)> sentFor =
        new(ReferenceEqualityComparer.Instance);

    private readonly Dictionary<(string Device, long Step), SeenStep> steps = [];
    private readonly Dictionary<(string Device, long Step), StepCall> fallbacks = [];
    private readonly ConcurrentBag<BackendRequest> stalled = [];
    private readonly ConcurrentDictionary<(string Device, long Step), ConcurrentQueue<RequestFate>> fates = new();

    /// <summary>How many of the service's applied calls <see cref="Heard"/> has looked at.</summary>
    private int heard;

    /// <summary>Notes the step for which the game that is stepping sent a balance call.</summary>
    internal void Arrived(BackendRequest request, RequestFate fate, Pilot? from)
    {
        if (fate == RequestFate.Stall && AppliedCall.ChangesABalance(request))
        {
            stalled.Add(request);
        }

        if (from is not null && AppliedCall.ChangesABalance(request) && Sending(from, request) is { } step)
        {
            sentFor[request] = (from.Device.MachineName, step);
            fates.GetOrAdd((from.Device.MachineName, step), _ => new()).Enqueue(fate);
        }
    }

    /// <summary>
    /// Notes the step for which each gift that the chat server granted since the last time was claimed. The server handles what
    /// a game sends it before the game's next step, so a grant comes from the game that has just sent, for its latest claim of
    /// that message: one that waits its turn is not sent meanwhile.
    /// </summary>
    internal void Heard(Pilot from)
    {
        if (service.Applied.Count == heard)
        {
            return;
        }

        var grants = service.Applied.Skip(heard).ToList();
        heard += grants.Count;
        foreach (var grant in grants.Where(call => call.Method == AppliedCall.ChatClaim))
        {
            var inbox = new KeyValuePair<string, string>("inbox_id", grant.Fields["inbox_id"]);
            var claim = from.Read(() => BalanceSteps.Shared.History.LastOrDefault(step =>
                step.Method == grant.Method && step.Player == grant.Player && step.Fields.Contains(inbox))?.Id);
            if (claim is { } id)
            {
                sentFor[grant.Request] = (from.Device.MachineName, id);
            }
        }
    }

    /// <summary>Keeps the latest record of each step that a game has, as it ends or before it starts again.</summary>
    public void Keep(Pilot game)
    {
        var device = game.Device.MachineName;
        lock (steps)
        {
            foreach (var (step, fallback) in History(game))
            {
                steps[(device, step.Id)] = step;
                if (fallback is not null)
                {
                    fallbacks[(device, step.Id)] = fallback;
                }
            }
        }
    }

    /// <summary>Keeps the steps that the game has, and tallies what went wrong with all that are kept.</summary>
    public StepTally Tally(Pilot game)
    {
        Keep(game);
        return Judge().Tally;
    }

    /// <summary>
    /// What went wrong with the steps kept so far, and how, for the first few; and how many balance calls stalled past the
    /// client's time limit, and how many of those the service still applied.
    /// </summary>
    public (StepTally Tally, List<string> Examples, int Stalled, int LandedLate) Judge()
    {
        var applied = service.Applied.Select(call => sentFor.GetValueOrDefault(call.Request)).CountBy(key => key)
            .ToDictionary();
        var (tally, examples) = (default(StepTally), new List<string>());
        lock (steps)
        {
            var stoodFor = StoodFor(applied);
            foreach (var ((device, id), kept) in steps.Where(step => step.Value.ChangesABalance))
            {
                // A charge that the service refused when it was made again is given up by its word, not by the game's.
                var refused = fates.GetValueOrDefault((device, id))?.LastOrDefault() == RequestFate.Refuse;
                var step = kept with
                {
                    IsGivenUp = kept.IsGivenUp && !refused && !stoodFor.Contains((device, id)),
                    IsRefusedAgain = kept.IsGivenUp && refused,
                    IsMadeGood = IsMadeGood(device, id, applied),
                };
                var times = applied.GetValueOrDefault((device, id));
                var found = StepTally.Of(step, times);
                tally += found;
                if (found != default && examples.Count < 5)
                {
                    var sent = string.Join(", ", fates.GetValueOrDefault((device, id)) ?? []);
                    var fields = string.Join('&', step.Fields.Select(field => $"{field.Key}={field.Value}"));
                    examples.Add($"seed {seed}: {step.Method} {fields} of player {step.Player}: sent {step.Sends}× ({sent}), "
                        + $"applied {times}×, {step.Outcome}, shown {step.Shown}");
                }
            }
        }

        return (tally, examples, stalled.Count, stalled.Count(IsApplied));
    }

    /// <summary>
    /// The owed repeats that the game dropped unsent because an earlier step for the same thing turned out done: that step,
    /// which the service applied, is the repeat, one for one. A match's gain credited with an answer that was lost and owed
    /// again by the menu is granted once so.
    /// </summary>
    private HashSet<(string Device, long Step)> StoodFor(Dictionary<(string Device, long Step), int> applied)
    {
        var (repeats, taken) = (new HashSet<(string Device, long Step)>(), new HashSet<(string Device, long Step)>());
        foreach (var (key, repeat) in steps.Where(step => step.Value is { IsGivenUp: true, RepeatsFor: not null })
            .OrderBy(step => step.Key.Step))
        {
            var earlier = steps.Keys.Where(other => other.Device == key.Device && other.Step < key.Step && !taken.Contains(other)
                    && steps[other].Outcome == StepOutcome.Done && applied.GetValueOrDefault(other) > 0 && steps[other].IsFor(repeat))
                .Order().Take(1).ToList();
            if (earlier.Count > 0)
            {
                taken.Add(earlier[0]);
                repeats.Add(key);
            }
        }

        return repeats;
    }

    /// <summary>
    /// The id of the step that a balance call from this game was sent for: the one step on its way, if its call is this one.
    /// The game's thread waits for the call meanwhile, so its steps hold still.
    /// </summary>
    private static long? Sending(Pilot game, BackendRequest request) => game.Read(() => BalanceSteps.Shared.History
        .LastOrDefault(step => step.Outcome == StepOutcome.Sending && Matches(step, request))?.Id);

    /// <summary>
    /// Every step of the game's world as it stands now, with the call that makes up for it should it not happen. A call that a
    /// step led to and that its caller keeps until it goes through, as the wheel keeps the report of a spin, is made up for by
    /// the caller's own remake of it.
    /// </summary>
    private static List<(SeenStep Step, StepCall? Fallback)> History(Pilot game) => game.Read(() =>
    {
        var owed = OwedCalls.Shared.All.Select(charge => charge.Step).ToHashSet();
        var keptByCaller = KeptByCaller(BalanceSteps.Shared.History);
        return BalanceSteps.Shared.History.Select(step => (new SeenStep(
            step.Id,
            step.Player,
            step.Method,
            [.. step.Fields],
            step.Outcome,
            step.Sends,
            step.Shown,
            step.CannotShow,
            IsGivenUp: step is { IsOwed: true, Outcome: StepOutcome.NotDone } && !owed.Contains(step.Id),
            RepeatsFor: step.IsRepeatable ? step.RepeatsFor : null)
        {
            IsKept = owed.Contains(step.Id) || keptByCaller.GetValueOrDefault(step.Id),
            IsOwed = step.IsOwed,
            // One that its caller keeps is made again only while the caller still keeps it, which IsKept tells.
            IsRepeatable = step.IsRepeatable && !keptByCaller.ContainsKey(step.Id),
            Path = step.Path,
        }, step.Fallback ?? (keptByCaller.ContainsKey(step.Id) ? new StepCall(step.Path, step.Fields) : null))).ToList();
    });

    /// <summary>
    /// The steps made for a call that an earlier step led to and that its caller keeps under a stored setting, each with whether
    /// the setting still holds it: the first later step of that very call is the one.
    /// </summary>
    private static Dictionary<long, bool> KeptByCaller(IReadOnlyList<BalanceStep> history)
    {
        var kept = new Dictionary<long, bool>();
        foreach (var (index, step) in history.Index())
        {
            if (step.FollowUp is not { KeptAs: { } setting } call)
            {
                continue;
            }

            var made = history.Skip(index + 1)
                .FirstOrDefault(later => later.Path == call.Path && later.Fields.SequenceEqual(call.Fields));
            if (made is not null)
            {
                kept[made.Id] = World.Current.Stored.GetString(setting.Key) == setting.Value;
            }
        }

        return kept;
    }

    /// <summary>
    /// Whether the call that makes up for a step went through, or is kept to be made again: the first later step of the game
    /// that is that call.
    /// </summary>
    private bool IsMadeGood(string device, long id, Dictionary<(string, long), int> applied)
    {
        if (!fallbacks.TryGetValue((device, id), out var fallback))
        {
            return false;
        }

        var made = steps.Where(step => step.Key.Device == device && step.Key.Step > id)
            .OrderBy(step => step.Key.Step)
            .FirstOrDefault(step => step.Value.Path == fallback.Path && step.Value.Fields.SequenceEqual(fallback.Fields));
        return made.Value is { } step && (step.IsKept || applied.GetValueOrDefault(made.Key) > 0);
    }

    private static bool Matches(BalanceStep step, BackendRequest request) =>
        step.Method == request.Method && (step.Path.Split('/').ElementAtOrDefault(1) ?? "") == request.PathId
        && step.Fields.Count == request.Fields.Count
        && step.Fields.All(field => request.Fields.GetValueOrDefault(field.Key) == field.Value);

    private bool IsApplied(BackendRequest request) =>
        service.Applied.Any(call => ReferenceEquals(call.Request, request));
}

/// <summary>How many balance steps went wrong, by the way they did.</summary>
public readonly record struct StepTally(int AppliedTwice, int Lost, int ShownWrongly)
{
    public bool IsClean => this == default;

    /// <summary>
    /// A step that the game took as done, or owed and gave up, must have been applied once; one that it settled as not done,
    /// never. The player must have been shown what happened; while a step is still unknown, nothing is shown as done. One that
    /// did not happen must have been told as failed, unless it is kept to be made again or given up on the service's word, is
    /// made good by the call that makes up for it, or is one that the game makes again for the same thing; an owed charge still
    /// unknown is kept with the unsettled steps, and may have happened, so it is not told either. A step whose effect
    /// cannot show leaves the player as they were whichever way it went, and only its applying twice counts.
    /// </summary>
    public static StepTally Of(SeenStep step, int applied)
    {
        if (step.CannotShow)
        {
            return new StepTally(applied > 1 ? 1 : 0, 0, 0);
        }

        var isSettled = step.Outcome is StepOutcome.Done or StepOutcome.NotDone;
        var takenAsDone = step.Outcome == StepOutcome.Done || (step.Outcome == StepOutcome.NotDone && step.IsGivenUp);
        var lost = applied == 0 ? takenAsDone : step.Outcome == StepOutcome.NotDone;
        // An owed charge still unknown is kept with the unsettled steps and owed again should a read show it not done.
        var isOwedStill = step is { IsOwed: true, Outcome: StepOutcome.Unknown };
        var untold = applied == 0 && step.Outcome is (StepOutcome.NotDone or StepOutcome.Unknown) && step.Shown != StepShown.Failed
            && !(step.IsKept || isOwedStill || step.IsGivenUp || step.IsRefusedAgain || step.IsMadeGood || step.IsRepeatable);
        var shownWrongly = untold || (isSettled
            ? (step.Shown == StepShown.Done && applied == 0) || (step.Shown == StepShown.Failed && applied > 0)
            : step.Shown == StepShown.Done);
        return new StepTally(applied > 1 ? 1 : 0, lost ? 1 : 0, shownWrongly ? 1 : 0);
    }

    public static StepTally operator +(StepTally one, StepTally other) => new(
        one.AppliedTwice + other.AppliedTwice, one.Lost + other.Lost, one.ShownWrongly + other.ShownWrongly);

    public override string ToString() =>
        $"balance steps: {AppliedTwice} applied twice, {Lost} lost, {ShownWrongly} shown wrongly";
}

/// <summary>A balance step as its game last had it.</summary>
/// <param name="CannotShow">Whether its effect cannot show in the record from before it, so that it changes nothing.</param>
/// <param name="IsGivenUp">Whether the game owed it, and stopped making it again although the service did not refuse it.</param>
/// <param name="RepeatsFor">What it is made again for, where it may be; null where it may not.</param>
/// <remarks>
/// It may be kept among the owed calls to be made again, be an owed charge that the service refused when it was made again, be
/// one that the game makes again for the same thing, or be made good by the call that makes up for it, such as a refund that
/// went through: then not telling the player that it failed is right.
/// </remarks>
public sealed record SeenStep(
    long Id,
    int Player,
    string Method,
    IReadOnlyList<KeyValuePair<string, string>> Fields,
    StepOutcome Outcome,
    int Sends,
    StepShown Shown,
    bool CannotShow,
    bool IsGivenUp,
    string? RepeatsFor = null)
{
    public string Path { get; init; } = "";

    /// <summary>Whether it is kept to be made again: among the owed calls, or where the caller of the call keeps it.</summary>
    public bool IsKept { get; init; }

    /// <summary>Whether the player has had what it pays for already, so that the game makes it again until it is known.</summary>
    public bool IsOwed { get; init; }

    public bool IsRefusedAgain { get; init; }

    public bool IsRepeatable { get; init; }

    public bool IsMadeGood { get; init; }

    /// <summary>Whether the service lists the step's call once it has committed.</summary>
    public bool ChangesABalance => AppliedCall.ChangesABalance(Method, Fields.Select(pair => pair.Key));

    /// <summary>Whether it is the same call as a repeat, made for the same thing.</summary>
    public bool IsFor(SeenStep repeat) =>
        RepeatsFor is not null && RepeatsFor == repeat.RepeatsFor && Player == repeat.Player && Method == repeat.Method
        && Fields.SequenceEqual(repeat.Fields);
}
