using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

/// <summary>
/// Every call that changes a balance, kept until its outcome is known. A call whose answer was lost is neither made again nor
/// taken as failed: the next read of the player tells, by comparing the record with the one from before the call. Steps go one
/// at a time, in order, so that each comparison holds for one step; while one is unknown, the next is sent only after a read
/// has told. Unsettled steps wait in the stored settings, so that a restart settles them too.
/// </summary>
public sealed class BalanceSteps : IDataAsset
{
    public const string StoredKey = "BalanceSteps";

    private const string LastIdKey = "BalanceStepsLastId";

    private readonly List<BalanceStep> history = [];
    private Task line = Task.CompletedTask;
    private long reads;

    /// <summary>The steps that a read found done after their callers were told they failed, until it hands them on.</summary>
    private readonly List<BalanceStep> late = [];

    /// <summary>A repeat that is settling the steps before it, which shows the one that it repeats itself.</summary>
    private BalanceStep? repeating;

    public BalanceSteps()
    {
        foreach (var step in Read())
        {
            // One that was on its way when the game ended may or may not have arrived; its caller, gone with the game, never
            // heard that it was done.
            (step.Outcome, step.IsTakenAsFailed) = (StepOutcome.Unknown, true);
            history.Add(step);
        }
    }

    public static BalanceSteps Shared => World.Current.Data<BalanceSteps>();

    /// <summary>
    /// Raised once for each step that turned out done after its caller was told it failed, once the labels are redrawn: what it
    /// granted is shown then.
    /// </summary>
    public Signal<BalanceStep> DoneAfterAll { get; } = new();

    /// <summary>Every step that this run made or settled, oldest first.</summary>
    public IReadOnlyList<BalanceStep> History => history;

    /// <summary>The latest record of the signed-in player as the backend sent it, with the effects of later steps.</summary>
    private DB_User_Data_Model? Latest { get; set; }

    /// <summary>Whether a step has happened since <see cref="Latest"/> whose effect cannot be foreseen.</summary>
    private bool isLatestStale;

    /// <summary>The unsettled steps of a player.</summary>
    internal IEnumerable<BalanceStep> Unsettled(int player) =>
        history.Where(step => step.Player == player && step.Outcome is StepOutcome.Sending or StepOutcome.Unknown);

    /// <summary>Whether a call changes a balance.</summary>
    internal static bool Changes(string path, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        StepEffects.Changes(new BalanceStep { Method = MethodOf(path), Fields = fields });

    /// <summary>Marks the start of a read of the player: only a read begun after a step became unknown can tell of it.</summary>
    internal long BeginRead() => ++reads;

    /// <summary>
    /// Takes a record that a read of the player brought, and settles the unknown steps that it can tell of, oldest first. One
    /// that did happen is shown, and what followed it is made; one that did not is owed again, or made up for.
    /// </summary>
    /// <returns>The steps that turned out done after their callers were told they failed, to be shown now.</returns>
    internal List<BalanceStep> Read(DB_User_Data_Model record, long read)
    {
        (Latest, isLatestStale) = (Copy(record), false);
        var settled = new List<BalanceStep>();
        foreach (var step in Unsettled(record.player_id).Where(step => step.Outcome == StepOutcome.Unknown).ToList())
        {
            var outcome = step.UnknownAfterRead < read ? StepEffects.Tell(step, record) : StepOutcome.Unknown;
            if (outcome == StepOutcome.Unknown)
            {
                break;
            }

            step.Outcome = outcome;
            settled.Add(step);
        }

        if (settled.Count > 0)
        {
            Write();
            settled.Where(step => !step.CallerWaits).ToList().ForEach(step => Conclude(step));
        }

        var shown = late.ToList();
        late.Clear();
        return shown;
    }

    /// <summary>Takes the record that a step's own answer brought.</summary>
    internal void Saw(DB_User_Data_Model record) => (Latest, isLatestStale) = (Copy(record), false);

    /// <summary>
    /// Sends a balance call in its turn, and learns its outcome: from its answer or, if that was lost, from a read at once. While
    /// an earlier step is unknown and no read tells of it, the call is not sent and fails as if it had.
    /// </summary>
    internal async Task<(DB_Base_Model<T> Answer, StepOutcome Outcome)> Send<T>(string path, Form form, StepSending how)
        where T : class
    {
        using var turn = await Turn();
        var store = ModelContainer.Shared;
        var step = how.Again ?? new BalanceStep
        {
            Id = NextId(),
            Player = store.Player.player_id,
            Method = MethodOf(path),
            Path = path,
            Fields = [.. form.Fields],
            IsOwed = how.IsOwed,
            IsRepeatable = how.Repeats,
            RepeatsFor = how.RepeatsFor,
            Grants = how.Grants,
            FollowUp = how.FollowUp,
            Fallback = how.Fallback,
        };
        repeating = step.IsRepeatable ? step : null;
        var settles = await SettleEarlier(step);
        repeating = null;
        if (settles && step.IsRepeatable && Claimed(step) is { } earlier)
        {
            // An owed remake that the earlier step turned out to be leaves the owed calls as though it had gone.
            if (how.Again is not null)
            {
                how.Sending?.Invoke();
                Write();
            }

            return (Settled<T>(), earlier.Outcome);
        }

        if (!history.Contains(step))
        {
            history.Add(step);
        }

        try
        {
            step.CallerWaits = true;
            if (!settles)
            {
                // A remake that is not sent stays where it is kept, among the owed calls.
                (step.Outcome, step.IsTakenAsFailed) = (StepOutcome.NotDone, true);
                step.Shown = how.Tells ? StepShown.Failed : step.Shown;
                if (how.Again is null)
                {
                    Conclude(step);
                }

                return (Unsent<T>(), StepOutcome.NotDone);
            }

            step.Before = Copy(Latest is { } latest && latest.player_id == step.Player ? latest : store.Player);
            (step.Outcome, step.Sends) = (StepOutcome.Sending, step.Sends + 1);
            how.Sending?.Invoke();
            Write();

            DB_Base_Model<T> answer;
            if (how.Over is { } over)
            {
                step.Outcome = await over();
                answer = Answer<T>(step.Outcome);
            }
            else
            {
                answer = await Api_Manager.GetInstance.PostAsync<T>(path, form, how.Uploads);
                step.Outcome = OutcomeOf(answer);
            }
            if (answer.responseData is DB_User_Data_Model record && record.player_id == step.Player)
            {
                Saw(record);
            }
            else if (step.Outcome == StepOutcome.Done)
            {
                var after = StepEffects.After(step, step.Before);
                (Latest, isLatestStale) = (after ?? Latest, after is null);
            }

            if (step.Outcome == StepOutcome.Unknown)
            {
                step.UnknownAfterRead = reads;
                await ReadPlayer(step.Player);
            }

            step.IsTakenAsFailed = step.Outcome != StepOutcome.Done;
            step.Shown = step.Outcome == StepOutcome.Done ? StepShown.Done : how.Tells ? StepShown.Failed : step.Shown;
            Write();
            if (step.Outcome == StepOutcome.NotDone)
            {
                Conclude(step, refused: !answer.IsClientMade);
            }

            return (answer, step.Outcome);
        }
        finally
        {
            step.CallerWaits = false;
        }
    }

    /// <summary>
    /// Settles the signed-in player's unknown steps by a read, if there are any, and waits for what follows from those that are
    /// now known. False while one stays unknown: a caller that would repeat what may have happened waits.
    /// </summary>
    public async Task<bool> Settle()
    {
        var player = ModelContainer.Shared.Player.player_id;
        if (GameMod.IsOffline || !Unsettled(player).Any())
        {
            return true;
        }

        using (await Turn())
        {
            if (Unsettled(player).Any() && !await ReadPlayer(player))
            {
                return false;
            }
        }

        // What the settled steps led to has joined the line meanwhile.
        using (await Turn())
        {
            return !Unsettled(player).Any();
        }
    }

    /// <summary>
    /// Does what the player asked for by balance calls, and tells them in a red toast should it not go through: the steps made
    /// meanwhile that their callers took as failed are shown as failed.
    /// </summary>
    /// <param name="key">The text that tells it.</param>
    public async Task<bool> Telling(Func<Task<bool>> action, string key = "process_failed")
    {
        var before = history.Count;
        var isDone = await action();
        if (!isDone)
        {
            Toast.Failure(LocaleSelector.GetKeyValue(key));
            history.Skip(before).Where(step => step is { IsTakenAsFailed: true, Shown: StepShown.Nothing }).ToList()
                .ForEach(step => step.Shown = StepShown.Failed);
            Write();
        }

        return isDone;
    }

    /// <summary>A record of a step's outcome, for a caller whose step ended done without an answer of its own.</summary>
    internal DB_Base_Model<T> Settled<T>()
        where T : class => new() { IsSuccess = true, responseData = Latest is { } latest ? Copy(latest) as T : null };

    /// <summary>
    /// Whether a call of the signed-in player that may be made again turned out done after its caller was told it failed. It
    /// counts as shown from then on, so that it is claimed once.
    /// </summary>
    internal bool Claim(string path, IReadOnlyList<KeyValuePair<string, string>> fields, string of) =>
        Claimed(new BalanceStep { Player = ModelContainer.Shared.Player.player_id, Path = path, Fields = fields, RepeatsFor = of })
            is not null;

    /// <summary>
    /// The earlier step that a repeat of a call is, if that one turned out done after its caller was told it failed. The repeat
    /// is not sent, and takes it once: a later one is a call of its own.
    /// </summary>
    private BalanceStep? Claimed(BalanceStep repeat)
    {
        var earlier = history.FirstOrDefault(step => step is { Outcome: StepOutcome.Done, AwaitsRepeat: true } && Same(step, repeat));
        if (earlier is not null)
        {
            (earlier.Shown, earlier.IsTakenAsFailed, earlier.AwaitsRepeat) = (StepShown.Done, false, false);
        }

        return earlier;
    }

    private static bool Same(BalanceStep step, BalanceStep other) =>
        step.Player == other.Player && step.Path == other.Path && step.Fields.SequenceEqual(other.Fields)
        && step.RepeatsFor == other.RepeatsFor;

    /// <summary>Waits for the steps before, and holds the line until disposed.</summary>
    private async Task<IDisposable> Turn()
    {
        var mine = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var before = line;
        line = mine.Task;
        await before;
        return new StepTurn(mine);
    }

    private static string MethodOf(string path) => path.Split('/')[0];

    private static StepOutcome OutcomeOf<T>(DB_Base_Model<T> answer)
        where T : class =>
        answer.Succeeded ? StepOutcome.Done
        : !answer.IsClientMade || !answer.MayHaveActed ? StepOutcome.NotDone
        : StepOutcome.Unknown;

    private static DB_Base_Model<T> Unsent<T>()
        where T : class => new() { IsClientMade = true, ErrorText = Api_Manager.TryAgain };

    /// <summary>The answer of a step sent over another server, which brings no record.</summary>
    private static DB_Base_Model<T> Answer<T>(StepOutcome outcome)
        where T : class => outcome == StepOutcome.Done ? new() { IsSuccess = true } : Unsent<T>();

    private static T Copy<T>(T record) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(record))!;

    /// <summary>
    /// Whether the player's earlier steps are known, after a read if one is not. The record that this step will be compared
    /// with is read first too, where an earlier step has changed it unforeseeably; while that read fails, the step waits, as
    /// it would be compared with a record that lacks what the earlier one did.
    /// </summary>
    private async Task<bool> SettleEarlier(BalanceStep step)
    {
        bool Waiting() => Unsettled(step.Player).Any(earlier => earlier != step);
        if (Waiting() || isLatestStale)
        {
            await ReadPlayer(step.Player);
        }

        return !Waiting() && !isLatestStale;
    }

    /// <summary>Reads the player's record, which settles what it can; the game takes it as its latest.</summary>
    private async Task<bool> ReadPlayer(int player)
    {
        var read = BeginRead();
        var form = ModelContainer.CreateParseData($"I|player_id|{player}");
        var answer = await Api_Manager.GetInstance.PostAsync<DB_User_Data_Model>(BackendMethods.GetPlayerData, form);
        if (!answer.Succeeded || answer.responseData?.player_id != player)
        {
            return false;
        }

        ModelContainer.Shared.TakeRead(answer, read);
        return true;
    }

    /// <summary>
    /// What follows a step that is now known: what it led to, or else a remake of an owed call or a fallback. An owed call that
    /// the backend refuses when it is made again is given up.
    /// </summary>
    private void Conclude(BalanceStep step, bool refused = false)
    {
        if (step.Outcome == StepOutcome.Done)
        {
            // The player who was told it failed is shown it now, unless a repeat of it is on its way, which shows it itself.
            step.AwaitsRepeat = step.IsRepeatable && step.IsTakenAsFailed;
            if (step.IsTakenAsFailed && !(repeating is { } repeat && Same(step, repeat)))
            {
                (step.Shown, step.IsTakenAsFailed) = (StepShown.Done, false);
                late.Add(step);
            }

            if (step.FollowUp is { } next)
            {
                Make(next).Forget();
            }
        }
        else if (step.IsOwed && !(refused && step.Sends > 1))
        {
            OwedCalls.Shared.Owe(step);
        }
        else if (step.Fallback is { } fallback)
        {
            Make(fallback).Forget();
        }
    }

    private async Task Make(StepCall call)
    {
        // Kept where its caller keeps it from before it goes, so that a report that fails is not dropped.
        var stored = World.Current.Stored;
        if (call.KeptAs is { } kept)
        {
            stored.SetString(kept.Key, kept.Value);
        }

        var form = new Form();
        foreach (var (name, value) in call.Fields)
        {
            form.AddField(name, value);
        }

        // One that its caller keeps is made again by it: should this one turn out done only later, that repeat is this one.
        var sending = new StepSending(call.IsOwed, Repeats: call.KeptAs is not null, Fallback: call.Fallback);
        var (answer, outcome) = await Send<DB_User_Data_Model>(call.Path, form, sending);
        if (outcome == StepOutcome.Done && call.KeptAs is { } done)
        {
            stored.DeleteKey(done.Key);
            stored.Save();
        }

        var store = ModelContainer.Shared;
        if (outcome == StepOutcome.Done && answer.HasData && answer.responseData.player_id == store.Player.player_id)
        {
            store.TakeAnswer(answer);
        }
    }

    /// <summary>Ids go on across runs, so that a step settled after a restart keeps its own.</summary>
    internal static long NextId()
    {
        var stored = World.Current.Stored;
        var id = stored.GetInt(LastIdKey) + 1;
        stored.SetInt(LastIdKey, id);
        return id;
    }

    private static List<BalanceStep> Read()
    {
        var stored = World.Current.Stored;
        try
        {
            return stored.HasKey(StoredKey) ? JsonSerializer.Deserialize<List<BalanceStep>>(stored.GetString(StoredKey)) ?? [] : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Keeps the unsettled steps, and saves the stored settings at once: a step is kept before its request goes.</summary>
    private void Write()
    {
        if (GameMod.IsOffline)
        {
            return;
        }

        var stored = World.Current.Stored;
        var unsettled = history.Where(step => step.Outcome is StepOutcome.Sending or StepOutcome.Unknown).ToList();
        if (unsettled.Count == 0)
        {
            stored.DeleteKey(StoredKey);
        }
        else
        {
            stored.SetString(StoredKey, JsonSerializer.Serialize(unsettled));
        }

        stored.Save();
    }
}

/// <summary>A step's turn in the line, which lets the next one go when it is disposed.</summary>
internal sealed class StepTurn(TaskCompletionSource turn) : IDisposable
{
    public void Dispose() => turn.TrySetResult();
}

/// <summary>
/// How a balance call is sent: what follows it, whether it remakes a step kept from before, and whether its caller tells the
/// player when it fails.
/// </summary>
internal sealed record StepSending(
    bool IsOwed = false,
    bool Repeats = false,
    StepCall? FollowUp = null,
    StepCall? Fallback = null,
    bool Uploads = false,
    BalanceStep? Again = null,
    Action? Sending = null)
{
    /// <summary>What a repeatable call is for, where its fields do not tell.</summary>
    public string RepeatsFor { get; init; } = "";

    /// <summary>The gifts that it claims, where its fields do not tell.</summary>
    public string Grants { get; init; } = "";

    /// <summary>
    /// Sends it over another server than the backend, such as the chat server's claim of an inbox gift, and tells from that
    /// server's answer whether it happened: unknown where the answer was lost. Null for a backend call.
    /// </summary>
    public Func<Task<StepOutcome>>? Over { get; init; }

    /// <summary>Whether the player is told when it does not go through, so that it shows as failed.</summary>
    public bool Tells { get; init; }
}
