/*
 * Lists the messages between two parties, marks them as shown, claims the rewards they carry and
 * counts the unseen ones. The methods that change something finish through List, so the game gets
 * the conversation as it stands after the change.
 */
using Tandorela.Service.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>The inbox as the backend serves it. The chat server works on the same messages.</summary>
internal static class InboxMethods
{
    public static DB_Inbox_Data_Model List(Call call, int id, int otherId) =>
        new() { inbox_list = call.Db.Inbox.Between(id, otherId) };

    public static DB_Inbox_Data_Model SetMessageShow(Call call)
    {
        var inbox = call.Db.First<DB_Inbox_Master_Model>($"SELECT * FROM inboxes WHERE inbox_id = {call.Integer("inbox_id")}")
            ?? throw new Refusal("That message could not be found.");
        // Marks every message of the inbox, not a single one; the inbox row read above supplies
        // the two ids for the list.
        call.Db.Execute($"UPDATE messages SET message_show = 'true' WHERE inbox_id = {inbox.inbox_id}");
        return List(call, inbox.player_id_1, inbox.player_id_2);
    }

    public static DB_Inbox_Data_Model MessageReward(Call call)
    {
        var id = call.PlayerId;
        call.Db.Inbox.Claim(id, call.Integer("detail_id"));
        // Rewards are claimed from the conversation with Inbox.Game, so that is the one sent back.
        return List(call, id, Inbox.Game);
    }

    public static DB_NotShowedMessage_Model GetNotShowedMessageCount(Call call)
    {
        var (id, friendId) = (call.PlayerId, call.Integer("friend_id"));
        return new() { player_id = id, friend_id = friendId, NotShowedMessageCount = call.Db.Inbox.Unseen(id, friendId) };
    }
}
