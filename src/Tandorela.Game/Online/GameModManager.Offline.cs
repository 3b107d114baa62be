/*
 * Puts a local profile where the backend's answers would otherwise be, so that offline play finds
 * its data in the shared store. OnStart calls it when the run mode is offline. Each call reads the
 * file again, so changes made in play do not carry over into the next copy.
 */
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Game.Online;

public sealed partial class GameModManager
{
    /// <summary>Fills the store with a fresh copy of the local profile, which offline play then changes in place.</summary>
    public static void OfflineMod()
    {
        var (game, player, playerSettings, ranks) =
            DataFile.Read<OfflineProfile>(World.Current.Assets.PathOf("data/offline-profile.json"));
        // One text for all nine date fields, so they agree exactly.
        var now = DateText.Write(World.Current.Clock.Now);
        player.player_dragon_egg_slot_1 = player.player_dragon_egg_slot_2 = player.player_dragon_egg_slot_3 = now;
        player.player_dragon_egg_slot_4 = player.player_dragon_egg_slot_5 = player.player_dragon_egg_slot_6 = now;
        player.player_spin_time = player.player_credate = player.player_last_login_time = now;

        var store = ModelContainer.Shared;
        // Comes before the assignments, so that the reset cannot undo them.
        store.ResetAnswers();
        store.game_Data = DB_Base_Model<DB_Game_Settings>.Success(game);
        store.user_Data = DB_Base_Model<DB_User_Data_Model>.Success(player);
        store.user_Settings_Data = DB_Base_Model<DB_User_Settings_Data_Model>.Success(playerSettings);
        store.user_Ranks = ranks;
    }

    private sealed record OfflineProfile(
        DB_Game_Settings Game,
        DB_User_Data_Model Player,
        DB_User_Settings_Data_Model PlayerSettings,
        List<Local_User_Ranks_Model> Ranks);
}
