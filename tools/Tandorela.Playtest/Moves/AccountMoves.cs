using Tandorela.Game.Frame;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>Shortcuts past the sign-in screens, for flights that begin in a scene of their own.</summary>
public static class AccountMoves
{
    extension(Pilot game)
    {
        /// <summary>The player's record as the backend has it now, whatever the game believes.</summary>
        public DB_User_Data_Model OnBackend => game.Realm.Service.Store.Player(game.Store.Player.player_id);
    }

    /// <summary>Registers the device's guest, and reads the game's settings and the player's.</summary>
    public static Pilot SignedIn(this Pilot game, string name = "Ada")
    {
        game.Await(game.Store.GetSettings);
        if (!game.Await(() => game.Store.SetPlayerDataGuest(-1, Helper.GetDevice(), name, "01-January-1990", "None", "other")))
        {
            throw game.Failure($"The backend did not register {name}.");
        }

        game.Await(game.Store.GetPlayerSetting);
        return game;
    }
}
