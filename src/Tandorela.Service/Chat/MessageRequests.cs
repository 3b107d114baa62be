using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Service.Chat;

/// <summary>The requests about conversations and about the messages that the game itself sends.</summary>
internal static class MessageRequests
{
    /// <summary>The game shows no more of a conversation than its latest 48 messages.</summary>
    private const int ShownMessages = 48;

    // A conversation is found by its two players, since a client knows no inbox id before the first message.
    public static ChatRequest ReadConversation(Packet message)
    {
        var (_, partnerId) = (message.ReadInt(), message.ReadInt());
        return new(message.ReadInt(), (db, playerId) =>
        {
            var inboxId = db.Inbox.Conversation(playerId, partnerId);
            db.Execute($"""
                UPDATE messages SET message_show = 'true'
                WHERE inbox_id = {inboxId} AND player_id = {partnerId} AND message_show = 'false'
                """);
            var messages = db.Query<MessageDetailList_DetailList_MODAL>($"""
                SELECT * FROM (
                    SELECT messages.*, player_username FROM messages JOIN players USING (player_id)
                    WHERE inbox_id = {inboxId} ORDER BY detail_id DESC LIMIT {ShownMessages})
                ORDER BY detail_id
                """);
            var conversation = new MessageDetailList_MODAL { DetailList = messages };
            return ChatReply.Json(FromChatServer.GetMessage, conversation, Unread(db, playerId));
        });
    }

    public static ChatRequest ReadNewMessage(Packet message)
    {
        var (writerId, readerId, text) = (message.ReadInt(), message.ReadInt(), message.ReadStringUTF());
        return new(writerId, (db, playerId) =>
        {
            db.Inbox.Send(playerId, readerId, text);
            return null;
        });
    }

    /// <summary>The conversation with the latest message comes first.</summary>
    public static ChatReply Conversations(Transaction db, int playerId)
    {
        var conversations = db.Query<MessageList_MasterList_MODAL>($"""
            SELECT inboxes.*, iif(min(messages.player_id = {playerId} OR message_show = 'true'), 'true', 'false') AS message_show,
                {Looks(1)}, {Looks(2)}
            FROM inboxes JOIN messages USING (inbox_id)
                JOIN players AS p1 ON p1.player_id = player_id_1 JOIN players AS p2 ON p2.player_id = player_id_2
            WHERE {playerId} IN (player_id_1, player_id_2) GROUP BY inbox_id ORDER BY max(detail_id) DESC
            """);
        var list = new MessageList_MODAL { MessageList = conversations };
        return ChatReply.ForPlayer(FromChatServer.GetMessageList, playerId, list);

        static Sql Looks(int side) => new(string.Join(", ",
            from field in new[] { "username", "rank", "image", "auth_type", "country" }
            select $"p{side}.player_{field} AS player_{side}_{field}"));
    }

    public static ChatReply Notifications(Transaction db, int playerId) =>
        ChatReply.ForPlayer(FromChatServer.GetMessageNotification, playerId, Unread(db, playerId));

    public static ChatReply SystemMessages(Transaction db, int playerId) =>
        ChatReply.Json(FromChatServer.GetSystemMessage, SystemInbox(db, playerId));

    // Another player's message, or a gift claimed before, changes nothing; the answer is the inbox as it stands.
    public static ChatRequest ReadSystemMessageChange(Packet message)
    {
        var (inboxId, readerId, change) = (message.ReadInt(), message.ReadInt(), message.ReadStringUTF());
        return new(readerId, (db, playerId) =>
        {
            var detail = SystemInbox(db, playerId).inbox_list.Find(entry => entry.inbox_id == inboxId)?.message_detail;
            if (change == "show" && detail is not null)
            {
                db.Execute($"UPDATE messages SET message_show = 'true' WHERE detail_id = {detail.detail_id}");
            }
            else if (change == "gift" && detail is { inbox_gifts_status: "false" })
            {
                db.Inbox.Claim(playerId, detail.detail_id);
            }

            return ChatReply.Json(FromChatServer.SystemMessageShowed, SystemInbox(db, playerId));
        });
    }

    private static NotShowedMessage_MODALLIST Unread(Transaction db, int playerId) => new()
    {
        NotShowedMessages = db.Query<NotShowedMessage_MODAL>($"""
            SELECT player_id AS friend_id, count(*) AS NotShowedMessageCount FROM inboxes JOIN messages USING (inbox_id)
            WHERE {playerId} IN (player_id_1, player_id_2) AND player_id NOT IN ({playerId}, {Inbox.Game})
                AND message_show = 'false'
            GROUP BY player_id
            """),
    };

    // The backend's record has the same keys as the chat server's.
    private static DB_Inbox_Data_Model SystemInbox(Transaction db, int playerId) =>
        new() { inbox_list = db.Inbox.Between(playerId, Inbox.Game) };
}
