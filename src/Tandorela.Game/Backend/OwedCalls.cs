using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Backend;

/// <summary>
/// Calls that cannot be left undone: charges for what the player has had already (the egg of a game begun, a skill used in a
/// match, the cost of walking out, a refund) and the time race's best score. They are balance steps like every other; one that
/// did not happen is kept in the stored settings and made again with the results that wait to be sent, so that an outage makes
/// nothing free and loses no result. One whose answer was lost is owed only once a read has shown that it did not happen. One
/// that the backend refuses again is given up. A charge may also be held from the start of what it pays for, until that
/// ends: if the game closes first, the next start makes it like any owed call.
/// </summary>
public sealed class OwedCalls : IDataAsset
{
    public const string StoredKey = "OwedCalls";

    /// <summary>The held charges of this run, which no collection makes while it holds them.</summary>
    private readonly List<Charge> held = [];

    private Task collecting = Task.CompletedTask;

    /// <summary>The calls owed by every player of this device, oldest first.</summary>
    public IReadOnlyList<Charge> All => Read();

    /// <summary>Makes the signed-in player's owed calls again. A call during a collection joins it; offline nothing is sent.</summary>
    public Task Collect() => collecting.IsCompleted && !GameMod.IsOffline ? collecting = CollectAll() : collecting;

    /// <summary>The skills that a player has used and not paid for: owed, or charged with an answer that was lost.</summary>
    internal IEnumerable<(string Skill, int Count)> SkillsOwedBy(int player) =>
        Read().Where(call => call.Player == player)
            .Select(call => (call.Method, Fields: (IReadOnlyList<KeyValuePair<string, string>>)call.Fields))
            .Concat(BalanceSteps.Shared.Unsettled(player).Where(step => step is { IsOwed: true, Outcome: StepOutcome.Unknown }).Select(step => (step.Method, step.Fields)))
            .Where(call => call.Method == BackendMethods.RemoveSkill)
            .Select(call => (Field(call.Fields, "skill_name"), int.TryParse(Field(call.Fields, "piece"), out var count) ? count : 0))
            .Where(owed => ItemKeys.Skills.Contains(owed.Item1));

    /// <summary>Keeps a step that did not happen, to be made again, in its place among the others.</summary>
    internal void Owe(BalanceStep step)
    {
        if (!GameMod.IsOffline && Read().All(charge => charge.Step != step.Id))
        {
            var charge = new Charge(step.Player, step.Path, [.. step.Fields]) { Step = step.Id, Sends = step.Sends, RepeatsFor = step.IsRepeatable ? step.RepeatsFor : null };
            Write([.. Read().Append(charge).OrderBy(owed => owed.Step)]);
        }
    }

    /// <summary>
    /// Keeps a charge in the stored settings from now on, but makes it only if the game closes before it is released: the
    /// run that holds it releases it, and pays it or not as what it was held for turns out. Offline nothing is held.
    /// </summary>
    internal Charge? Hold(string method, Form form)
    {
        if (GameMod.IsOffline)
        {
            return null;
        }

        var charge = new Charge(ModelContainer.Shared.Player.player_id, method, [.. form.Fields]);
        held.Add(charge);
        Write([.. Read(), charge]);
        return charge;
    }

    /// <summary>Takes a held charge back. Once it is released, this run will not make it, nor the next.</summary>
    internal void Release(Charge charge)
    {
        if (held.Remove(charge))
        {
            var left = Read();
            left.Remove(charge);
            Write(left);
        }
    }

    /// <summary>Takes a charge off the list as it is made again. The caller saves the stored settings.</summary>
    private static void Drop(Charge charge)
    {
        var left = Read();
        left.Remove(charge);
        Write(left, save: false);
    }

    private static string Field(IReadOnlyList<KeyValuePair<string, string>> fields, string name) =>
        fields.FirstOrDefault(field => field.Key == name).Value ?? "";

    private static List<Charge> Read()
    {
        var stored = World.Current.Stored;
        try
        {
            return stored.HasKey(StoredKey) ? JsonSerializer.Deserialize<List<Charge>>(stored.GetString(StoredKey)) ?? [] : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static void Write(List<Charge> charges, bool save = true)
    {
        var stored = World.Current.Stored;
        if (charges.Count == 0)
        {
            stored.DeleteKey(StoredKey);
        }
        else
        {
            stored.SetString(StoredKey, JsonSerializer.Serialize(charges));
        }

        if (save)
        {
            stored.Save();
        }
    }

    /// <summary>
    /// One at a time, in order, until one gets no answer. Each leaves the list as it is sent; one that does not happen comes back
    /// to its place, as its step concludes, unless the backend refused it. One that repeats an earlier step that the read before
    /// it shows done is that one, and is not sent. A charge held by this run waits for its release. The record that a charge
    /// made answers with is the player's from then on, so that what it cost is shown at once.
    /// </summary>
    private async Task CollectAll()
    {
        var (store, steps, stillHeld) = (ModelContainer.Shared, BalanceSteps.Shared, new List<Charge>(held));
        var player = store.Player.player_id;
        foreach (var charge in Read().Where(charge => charge.Player == player && !stillHeld.Remove(charge)))
        {
            var form = new Form();
            charge.Fields.ForEach(field => form.AddField(field.Key, field.Value));
            var again = steps.History.FirstOrDefault(step => step.Id == charge.Step && charge.Step != 0) ?? charge.AsStep();
            var (answer, outcome) = await steps.Send<DB_User_Data_Model>(
                charge.Method, form, new StepSending(IsOwed: true, Again: again, Sending: () => Drop(charge)));
            if (outcome == StepOutcome.Done && answer.HasData && answer.responseData.player_id == store.Player.player_id)
            {
                store.TakeAnswer(answer);
            }
            else if (outcome != StepOutcome.Done && answer.IsClientMade)
            {
                return;
            }
        }
    }

    /// <summary>A call as it was posted, with the step that it remakes.</summary>
    public sealed record Charge(int Player, string Method, List<KeyValuePair<string, string>> Fields)
    {
        /// <summary>The id of its step; 0 for one kept before every balance call was a step.</summary>
        public long Step { get; init; }

        public int Sends { get; init; }

        /// <summary>What it is for, where it may be made again for the same thing; null where it may not.</summary>
        public string? RepeatsFor { get; init; }

        public bool Equals(Charge? other) =>
            other is not null && Player == other.Player && Method == other.Method && Fields.SequenceEqual(other.Fields)
            && Step == other.Step;

        public override int GetHashCode() => HashCode.Combine(Player, Method, Fields.Count, Step);

        /// <summary>Its step, for one kept before every balance call was a step under a new id.</summary>
        internal BalanceStep AsStep() => new()
        {
            Id = Step == 0 ? BalanceSteps.NextId() : Step,
            Player = Player,
            Method = Method.Split('/')[0],
            Path = Method,
            Fields = Fields,
            Sends = Sends,
            IsOwed = true,
            IsRepeatable = RepeatsFor is not null,
            RepeatsFor = RepeatsFor ?? "",
        };
    }
}
