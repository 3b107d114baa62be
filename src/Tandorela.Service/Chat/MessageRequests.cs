using Tandorela.Service.Http;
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

    /// <summary>The conversations and the unread counts are those of the latest 48 partners, as many as a screen shows.</summary>
    private const int Listed = 48;

    private static readonly Sql None = new("");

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

    /// <summary>The conversations with the latest messages, the latest first.</summary>
    public static ChatReply Conversations(Transaction db, int playerId)
    {
        var conversations = db.Query<MessageList_MasterList_MODAL>(Latest(playerId, unreadOnly: false, new($"""
            SELECT inboxes.*, iif(unread > 0, 'false', 'true') AS message_show, {Looks(1)}, {Looks(2)}
            FROM mine JOIN inboxes USING (inbox_id)
                JOIN players AS p1 ON p1.player_id = player_id_1 JOIN players AS p2 ON p2.player_id = player_id_2
            ORDER BY latest DESC
            """)));
        var list = new MessageList_MODAL { MessageList = conversations };
        return ChatReply.ForPlayer(FromChatServer.GetMessageList, playerId, list);

        static string Looks(int side) => string.Join(", ",
            from field in new[] { "username", "rank", "image", "auth_type", "country" }
            select $"p{side}.player_{field} AS player_{side}_{field}");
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
            AppliedCall? granted = null;
            if (change == "show" && detail is not null)
            {
                db.Execute($"UPDATE messages SET message_show = 'true' WHERE detail_id = {detail.detail_id}");
            }
            else if (change == "gift" && detail is { inbox_gifts_status: "false" })
            {
                db.Inbox.Claim(playerId, detail.detail_id);
                granted = AppliedCall.OverChat(playerId, inboxId, detail.inbox_gifts);
            }

            return ChatReply.Json(FromChatServer.SystemMessageShowed, SystemInbox(db, playerId)) with { Applied = granted };
        });
    }

    /// <summary>The partners whose messages the player has not seen, in the latest of such conversations.</summary>
    private static NotShowedMessage_MODALLIST Unread(Transaction db, int playerId) => new()
    {
        NotShowedMessages = db.Query<NotShowedMessage_MODAL>(Latest(playerId, unreadOnly: true, new("""
            SELECT partner AS friend_id, unread AS NotShowedMessageCount FROM mine ORDER BY latest DESC
            """))),
    };

    /// <summary>
    /// Names <c>mine</c> the player's latest conversations with other players, for the query that follows: each with its
    /// inbox, the partner, how many of the partner's messages the player has not seen and the latest message. The
    /// inboxes keep the last two, so only the rows listed are read.
    /// </summary>
    private static FormattableString Latest(int playerId, bool unreadOnly, Sql query)
    {
        var (first, second) = unreadOnly ? (new Sql("AND unread_by_1 > 0"), new Sql("AND unread_by_2 > 0")) : (None, None);
        return $"""
            WITH mine AS (SELECT * FROM (
                SELECT * FROM (
                    SELECT inbox_id, player_id_2 AS partner, unread_by_1 AS unread, latest_detail_id AS latest FROM inboxes
                    WHERE player_id_1 = {playerId} AND player_id_2 <> {Inbox.Game} AND latest_detail_id > 0 {first}
                    ORDER BY latest_detail_id DESC LIMIT {Listed})
                UNION ALL
                SELECT * FROM (
                    SELECT inbox_id, player_id_1, unread_by_2, latest_detail_id FROM inboxes
                    WHERE player_id_2 = {playerId} AND player_id_1 <> {playerId} AND latest_detail_id > 0 {second}
                    ORDER BY latest_detail_id DESC LIMIT {Listed}))
                ORDER BY latest DESC LIMIT {Listed})
            {query}
            """;
    }

    // The backend's record has the same keys as the chat server's.
    private static DB_Inbox_Data_Model SystemInbox(Transaction db, int playerId) =>
        new() { inbox_list = db.Inbox.Between(playerId, Inbox.Game) };
}
