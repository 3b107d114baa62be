using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    /// <summary>The size in bytes of the game-server connection's buffers, which the backend may set.</summary>
    public int dataBufferSize { get; private set; } = 1024;

    /// <summary>Reads the game's configuration, with the rank table, the board's timings and the packet size.</summary>
    /// <summary>A failed read writes its OK lines after the warning too.</summary>
    public Task<bool> GetSettings() => Call<DB_Game_Settings>(BackendMethods.GetSettings).NeedingRecord().OnSuccess(Configure)
        .OnFailure(_ => CallLog.Ok(BackendMethods.GetSettings)).Send();

    public Task GetPlayerSetting() => StoringSettings(Call<DB_User_Settings_Data_Model>(BackendMethods.GetPlayerSetting, [OwnId]));

    /// <param name="whichSetting">The name of a field of <see cref="PlayerSettings"/>.</param>
    public Task SetPlayerSetting(string whichSetting, string value)
    {
        if (GameMod.IsOffline)
        {
            ChangeOffline(PlayerSettings, whichSetting, value);
        }

        return StoringSettings(
            Call<DB_User_Settings_Data_Model>($"{BackendMethods.SetPlayerSetting}/{Player.player_id}", [$"S|{whichSetting}|{value}"]));
    }

    private static void ChangeOffline(DB_User_Settings_Data_Model settings, string key, string value) => _ = key switch
    {
        nameof(settings.player_narrators_voice) => settings.player_narrators_voice = value,
        nameof(settings.player_effect_sound) => settings.player_effect_sound = value,
        nameof(settings.player_vibration) => settings.player_vibration = value,
        nameof(settings.player_background_sound) => settings.player_background_sound = value,
        nameof(settings.player_language) => settings.player_language = value,
        nameof(settings.player_voice_chat_requests) => settings.player_voice_chat_requests = value,
        _ => null,
    };

    private Task<bool> StoringSettings(BackendCall<DB_User_Settings_Data_Model> call) =>
        call.NeedingRecord().OnSuccess(answer => user_Settings_Data = answer).Send();

    private void Configure(DB_Base_Model<DB_Game_Settings> answer)
    {
        game_Data = answer;
        user_Ranks = RankLadder.From(GameSettings);
        BoardData.Shared.TakeTimings(GameSettings);
        if (GameSettings.ingame_gameserver_package_size > 0)
        {
            dataBufferSize = GameSettings.ingame_gameserver_package_size;
        }
    }
}
