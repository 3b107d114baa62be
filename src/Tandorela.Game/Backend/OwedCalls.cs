using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Backend;

/// <summary>
/// Calls that cannot be left undone: charges for what the player has had already (the egg of a game begun, a skill used in a
/// match, the cost of walking out) and the time race's best score. One that failed is kept in the stored settings and made
/// again with the results that wait to be sent, so that an outage makes nothing free and loses no result. One that the backend
/// refuses again is given up. A call that went through but whose answer was lost is made twice: the protocol cannot tell.
/// A charge may also be held from the start of what it pays for, until that ends: if the game closes first, the next start
/// makes it like any owed call.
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
    public Task Collect() => collecting.IsCompleted && !GameModManager.IsOffline ? collecting = CollectAll() : collecting;

    /// <summary>The skills that a player has used and owes, with how many of each.</summary>
    internal IEnumerable<(string Skill, int Count)> SkillsOwedBy(int player) =>
        Read().Where(call => call.Player == player && call.Method == BackendMethods.RemoveSkill)
            .Select(call => (Field(call, "skill_name"), int.TryParse(Field(call, "piece"), out var count) ? count : 0))
            .Where(owed => ItemKeys.Skills.Contains(owed.Item1));

    internal void Owe(string method, Form form)
    {
        if (!GameModManager.IsOffline)
        {
            Write([.. Read(), new Charge(ModelContainer.Shared.Player.player_id, method, [.. form.Fields])]);
        }
    }

    /// <summary>
    /// Keeps a charge in the stored settings from now on, but makes it only if the game closes before it is released: the
    /// run that holds it releases it, and pays it or not as what it was held for turns out. Offline nothing is held.
    /// </summary>
    internal Charge? Hold(string method, Form form)
    {
        if (GameModManager.IsOffline)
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

    private static string Field(Charge call, string name) =>
        call.Fields.FirstOrDefault(field => field.Key == name).Value ?? "";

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

    private static void Write(List<Charge> charges)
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

        stored.Save();
    }

    /// <summary>One at a time, in order, until one gets no answer. A charge held by this run waits for its release.</summary>
    private async Task CollectAll()
    {
        var player = ModelContainer.Shared.Player.player_id;
        var stillHeld = new List<Charge>(held);
        foreach (var charge in Read().Where(charge => charge.Player == player && !stillHeld.Remove(charge)))
        {
            var form = new Form();
            charge.Fields.ForEach(field => form.AddField(field.Key, field.Value));
            var answer = await Api_Manager.GetInstance.PostAsync<DB_User_Data_Model>(charge.Method, form);
            if (answer.IsClientMade)
            {
                return;
            }

            var left = Read();
            left.Remove(charge);
            Write(left);
        }
    }

    /// <summary>A call as it was posted.</summary>
    public sealed record Charge(int Player, string Method, List<KeyValuePair<string, string>> Fields)
    {
        public bool Equals(Charge? other) =>
            other is not null && Player == other.Player && Method == other.Method && Fields.SequenceEqual(other.Fields);

        public override int GetHashCode() => HashCode.Combine(Player, Method, Fields.Count);
    }
}
