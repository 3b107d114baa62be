using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Engine.Storage;
using Tandorela.Game.Backend;
using Tandorela.Game.Online;

namespace Tandorela.Game.Versus.Results;

/// <summary>
/// The results that the backend does not have yet. They live in the stored settings, so that neither an outage nor a closed
/// window loses one. The oldest of a kind is kept under the kind's key, and each later one under that key and its place in
/// line: "WinData", "WinData2", "WinData3" and so on.
/// </summary>
public sealed class TempDataTransfer : IDataAsset
{
    public const string WinDataSaveLocation = "WinData";
    public const string LoseDataSaveLocation = "LoseData";
    public const string LeftDataSaveLocation = "LeftData";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
        RespectNullableAnnotations = true,
    };

    /// <summary>In the order in which they are sent.</summary>
    private static readonly (string Key, Type Kind)[] Kinds =
    [
        (WinDataSaveLocation, typeof(WinData)),
        (LoseDataSaveLocation, typeof(LoseData)),
        (LeftDataSaveLocation, typeof(LeftData)),
    ];

    /// <summary>The results of this run that count only should it end before they are dropped, which no sending makes.</summary>
    private readonly List<BaseData> held = [];

    private Task sending = Task.CompletedTask;

    private static int PlayerId => ModelContainer.Shared.Player.player_id;

    private static StoredSettings Stored => World.Current.Stored;

    /// <summary>Keeps a result behind the others of its kind that wait. An offline match has no backend to reach.</summary>
    public void SaveData(BaseData dataToSave)
    {
        if (GameModManager.IsOffline)
        {
            return;
        }

        var key = Places(KeyOf(dataToSave)).First(place => !Stored.HasKey(place));
        Keep(key, JsonSerializer.Serialize(dataToSave, dataToSave.GetType(), Format), PlayerId);
        Stored.Save();
    }

    /// <summary>
    /// Keeps a result that counts only if the game ends before it is dropped, as a match's absence while the window is out of
    /// focus: no sending of this run makes it, since the match it belongs to may still go on, and the next start sends it.
    /// </summary>
    public void Hold(BaseData record)
    {
        SaveData(record);
        held.Add(record);
    }

    /// <summary>The signed-in player's result under a key; null if there is none, or none that can be read.</summary>
    public BaseData? LoadData(string loadFrom)
    {
        if (!Stored.HasKey(loadFrom) || Stored.GetInt(OwnerKey(loadFrom), PlayerId) != PlayerId)
        {
            return null;
        }

        try
        {
            var kind = Array.Find(Kinds, entry => loadFrom.StartsWith(entry.Key, StringComparison.Ordinal)).Kind;
            return (BaseData?)JsonSerializer.Deserialize(Stored.GetString(loadFrom), kind, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Forgets a result, if it still waits. Those behind it move up.</summary>
    public void Drop(BaseData record)
    {
        held.Remove(record);
        var line = Waiting(KeyOf(record));
        var index = line.FindIndex(place => LoadData(place) == record);
        if (index < 0)
        {
            return;
        }

        for (var next = index + 1; next < line.Count; next++)
        {
            Keep(line[next - 1], Stored.GetString(line[next]), Stored.GetInt(OwnerKey(line[next]), PlayerId));
        }

        Stored.DeleteKey(line[^1]);
        Stored.DeleteKey(OwnerKey(line[^1]));
        Stored.Save();
    }

    /// <summary>
    /// Settles the signed-in player's steps whose answers were lost, and sends the owed charges and results. A call during a
    /// sending joins it; offline nothing is sent.
    /// </summary>
    public Task SendPending() => sending.IsCompleted && !GameModManager.IsOffline ? sending = SendAll() : sending;

    private static string KeyOf(BaseData record) => Array.Find(Kinds, entry => entry.Kind == record.GetType()).Key;

    private static string OwnerKey(string key) => $"{key}Player";

    /// <summary>The keys of a kind's places in line, from the first.</summary>
    private static IEnumerable<string> Places(string kindKey) =>
        Enumerable.Range(1, int.MaxValue).Select(place => place == 1 ? kindKey : $"{kindKey}{place}");

    /// <summary>The keys of a kind's results that wait, whoever's they are.</summary>
    private static List<string> Waiting(string kindKey) => [.. Places(kindKey).TakeWhile(Stored.HasKey)];

    private static void Keep(string place, string record, int owner)
    {
        Stored.SetString(place, record);
        Stored.SetInt(OwnerKey(place), owner);
    }

    /// <summary>
    /// Settles first the balance steps whose answers were lost, also those of a run that ended meanwhile. Stops at the first
    /// result that does not get through, to try again at the next sending. A result held by this run waits, also one held
    /// while the sending is under way.
    /// </summary>
    private async Task SendAll()
    {
        await BalanceSteps.Shared.Settle();
        await OwedCalls.Shared.Collect();
        foreach (var (key, _) in Kinds)
        {
            var stillHeld = new List<BaseData>(held);
            var waiting = Waiting(key).Select(LoadData).OfType<BaseData>();
            foreach (var record in waiting.Where(record => record.dataCanSet && !stillHeld.Remove(record)).ToList())
            {
                if (!await record.SetData(delivered: () => Drop(record)))
                {
                    return;
                }
            }
        }
    }
}
