/*
 * Turns a conversation entry, which names two players, into the one who is not the player, for a
 * row to show.
 */
using Tandorela.Wire.Backend;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Mail;

/// <summary>The other player of a conversation.</summary>
internal sealed class Partner : PlayerRow
{
    private Partner(int inboxId, int id, string name, string rank, string country, string image, string authType) =>
        (inbox_id, player_id, player_username, player_rank, player_country, Image, AuthType) =
            (inboxId, id, name, rank, country, image, authType);

    public int inbox_id { get; }

    public string Image { get; }

    public string AuthType { get; }

    /// <summary>
    /// With ownId 7, an entry for 7 and 9 gives player 2, and one for 9 and 7 gives player 1. An
    /// entry of the player with themselves yields their own id, which MessagesState filters out.
    /// </summary>
    public static Partner Of(MessageList_MasterList_MODAL entry, int ownId) => entry.player_id_1 == ownId
        ? new(entry.inbox_id, entry.player_id_2, entry.player_2_username, entry.player_2_rank, entry.player_2_country,
            entry.player_2_image, entry.player_2_auth_type)
        : new(entry.inbox_id, entry.player_id_1, entry.player_1_username, entry.player_1_rank, entry.player_1_country,
            entry.player_1_image, entry.player_1_auth_type);
}
