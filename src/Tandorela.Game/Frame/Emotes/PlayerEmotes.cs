/*
 * Gathers a player's separate slot fields into one array, slot 1 at index 0. Each read builds a
 * new array, so writing to it does not change the record.
 */
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame.Emotes;

public static class PlayerEmotes
{
    extension(DB_User_Data_Model player)
    {
        /// <summary>The nine emotes that the player takes into a match.</summary>
        public int[] EmoteSlots =>
        [
            player.player_emoji_slot1, player.player_emoji_slot2, player.player_emoji_slot3,
            player.player_emoji_slot4, player.player_emoji_slot5, player.player_emoji_slot6,
            player.player_emoji_slot7, player.player_emoji_slot8, player.player_emoji_slot9,
        ];
    }
}
