using Tandorela.Service.Storage;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Service.Chat;

/// <summary>A request that has been read whole.</summary>
/// <param name="PlayerId">The player whom the client says it is, if the request says so at all.</param>
/// <param name="Answer">Carries the request out for the connection's player.</param>
internal sealed record ChatRequest(int? PlayerId, Func<Transaction, int, ChatReply?> Answer)
{
    /// <exception cref="InvalidDataException">The message is malformed.</exception>
    public static ChatRequest Read(ToChatServer id, Packet message) => id switch
    {
        ToChatServer.UserConnectPacket => ReadIntroduction(message),
        ToChatServer.FindMatchRequest => new(message.ReadInt(), Invitation),
        ToChatServer.GetRequestFriend => new(message.ReadInt(), FriendRequests),

        ToChatServer.GetMessage => MessageRequests.ReadConversation(message),
        ToChatServer.CreateMessage => MessageRequests.ReadNewMessage(message),
        ToChatServer.GetMessageList => new(message.ReadInt(), MessageRequests.Conversations),
        ToChatServer.GetMessageNotification => new(message.ReadInt(), MessageRequests.Notifications),
        ToChatServer.GetSystemMessages => new(message.ReadInt(), MessageRequests.SystemMessages),
        ToChatServer.SystemMessageShowed => MessageRequests.ReadSystemMessageChange(message),

        ToChatServer.GetTeamChat => TeamRequests.ReadChat(message),
        ToChatServer.GetTeamMembers => TeamRequests.ReadMembers(message),
        ToChatServer.AskForEggInteractable => TeamRequests.ReadMayAskForEgg(message),
        ToChatServer.SendTeamNewMessage => TeamRequests.ReadNewLine(message),
        _ => throw new InvalidDataException($"There is no message {id}."),
    };

    // Others are shown the name in the store, not the one given here.
    private static ChatRequest ReadIntroduction(Packet message)
    {
        var (_, playerId) = (message.ReadStringUTF(), message.ReadInt());
        return new(playerId, (_, _) => null);
    }

    // Reading an invitation leaves it waiting: the backend removes it once it has been answered.
    private static ChatReply Invitation(Transaction db, int playerId) => ChatReply.ForPlayer(
        FromChatServer.MatchRequest,
        playerId,
        db.First<MatchRequest_MODAL>($"SELECT * FROM match_requests WHERE request_player_id = {playerId}"));

    private static ChatReply FriendRequests(Transaction db, int playerId) => ChatReply.ForPlayer(
        FromChatServer.GetRequestFriend,
        playerId,
        new RequestFriend_Model { friend_list = db.Friends.RequestsTo<RequestFriend_List>(playerId) });
}
