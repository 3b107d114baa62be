using System.Text.Json;

namespace Tandorela.Game.Versus.Results;

/// <summary>
/// The results that the backend does not have yet, one of each kind. They live in the stored settings, so that neither an
/// outage nor a closed window loses one.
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

    private Task sending = Task.CompletedTask;

    private static int PlayerId => ModelContainer.Shared.Player.player_id;

    /// <summary>Keeps a result in place of any older one of its kind. An offline match has no backend to reach.</summary>
    public void SaveData(BaseData dataToSave)
    {
        if (GameModManager.IsOffline)
        {
            return;
        }

        var (stored, key) = (World.Current.Stored, KeyOf(dataToSave));
        stored.SetString(key, JsonSerializer.Serialize(dataToSave, dataToSave.GetType(), Format));
        stored.SetInt(OwnerKey(key), PlayerId);
        stored.Save();
    }

    /// <summary>The signed-in player's result under a key; null if there is none, or none that can be read.</summary>
    public BaseData? LoadData(string loadFrom)
    {
        var stored = World.Current.Stored;
        if (!stored.HasKey(loadFrom) || stored.GetInt(OwnerKey(loadFrom), PlayerId) != PlayerId)
        {
            return null;
        }

        try
        {
            var kind = Array.Find(Kinds, entry => entry.Key == loadFrom).Kind;
            return (BaseData?)JsonSerializer.Deserialize(stored.GetString(loadFrom), kind, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Forgets a result, unless another has taken its place.</summary>
    public void Drop(BaseData record)
    {
        var (stored, key) = (World.Current.Stored, KeyOf(record));
        if (LoadData(key) == record)
        {
            stored.DeleteKey(key);
            stored.DeleteKey(OwnerKey(key));
            stored.Save();
        }
    }

    /// <summary>Sends the signed-in player's owed charges and results. A call during a sending joins it; offline nothing is sent.</summary>
    public Task SendPending() => sending.IsCompleted && !GameModManager.IsOffline ? sending = SendAll() : sending;

    private static string KeyOf(BaseData record) => Array.Find(Kinds, entry => entry.Kind == record.GetType()).Key;

    private static string OwnerKey(string key) => $"{key}Player";

    private async Task SendAll()
    {
        await OwedCharges.Shared.Collect();
        foreach (var (key, _) in Kinds)
        {
            if (LoadData(key) is { dataCanSet: true } record)
            {
                await record.SetData(delivered: () => Drop(record));
            }
        }
    }
}
