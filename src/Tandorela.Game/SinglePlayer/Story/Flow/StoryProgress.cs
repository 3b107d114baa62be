using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Storage;
using Tandorela.Game.Backend;
using Tandorela.Game.Online;
using Tandorela.Game.Online.Net;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>
/// Keeps the story's progress on the device and at the backend. The backend's copy rules, so a save that did not reach it is
/// set aside under its account's id and merged in at that account's next online load.
/// </summary>
public static class StoryProgress
{
    public const string StoredKey = "StoryModeData";
    public const string ReachedLevelKey = "LastLevelIndex";

    private const string BackendField = "player_story_mode_data";
    private const string UnsentPrefix = "UnsentStoryModeData ";

    /// <summary>The offline run mode is offline even with a connection: its profile knows nothing of the story or its boosts.</summary>
    public static bool IsOnline => !GameModManager.IsOffline && GameConnection.IsConnection;

    private static StoredSettings Stored => World.Current.Stored;

    private static string UnsentKey => UnsentPrefix + Stored.GetString("AuthID");

    public static async Task<StoryModeData> Load()
    {
        var player = ModelContainer.Shared.Player;
        if (!IsOnline || player.player_id == 0)
        {
            return Store(Read(Stored.GetString(StoredKey)) ?? new StoryModeData());
        }

        var progress = Read(player.player_story_mode_data) ?? new StoryModeData();

        // What was won before the device had any account goes to the first one that signs in.
        var unsent = new[] { UnsentKey, UnsentPrefix }.Where(Stored.HasKey).ToList();
        foreach (var key in unsent)
        {
            progress.Merge(Read(Stored.GetString(key)) ?? new StoryModeData());
            Stored.DeleteKey(key);
        }

        if (unsent.Count > 0 || player.player_story_mode_data.Length == 0)
        {
            await Save(progress);
        }

        return Store(progress);
    }

    public static async Task Save(StoryModeData progress)
    {
        var (text, unsentKey) = (WireJson.Write(Store(progress)), UnsentKey);
        Stored.SetString(unsentKey, text);
        if (IsOnline && await ModelContainer.Shared.SetPlayerData(BackendField, text, getData: true))
        {
            Stored.DeleteKey(unsentKey);
        }
    }

    private static StoryModeData Store(StoryModeData progress)
    {
        Stored.SetString(StoredKey, WireJson.Write(progress));
        return progress;
    }

    private static StoryModeData? Read(string text)
    {
        if (!WireJson.TryRead<StoryModeData>(text, out var progress) && text.Length > 0)
        {
            const string Line = "<color=yellow>>[GetStoryModeData] ERROR -> the progress cannot be read";
            DeveloperLog.Write($"{Line} </color>", Color.Yellow, $"{Line}</color>");
        }

        progress?.LastLevelIndex = Math.Max(progress.LastLevelIndex, 1);
        return progress;
    }
}
