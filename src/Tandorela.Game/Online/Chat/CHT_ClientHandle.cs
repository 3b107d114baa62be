using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Online.Chat;

/// <summary>
/// Reads the chat server's replies, stores their records in the <see cref="ModelContainer"/> and tells the screens.
/// A text that is empty or no JSON counts as an empty list.
/// </summary>
public sealed class CHT_ClientHandle
{
    private static CHT_ClientSetup Chat => CHT_ClientSetup.Instance;

    /// <summary>A conversation, which only an open one stores.</summary>
    public Signal<MessageDetailList_MODAL> GetMessageReceived { get; } = new();

    public Signal<MessageList_MODAL> GetMessageListReceived { get; } = new();

    /// <summary>Raised only when an invitation is waiting.</summary>
    public Signal MatchRequestReceived { get; } = new();

    /// <summary>The unread counts, which come with their own poll and with every conversation.</summary>
    public Signal<NotShowedMessage_MODALLIST> GetMessageNotificationReceived { get; } = new();

    /// <summary>Raised only for an inbox that is not empty.</summary>
    public Signal<SystemMessages_Model> GetSystemMessageReceived { get; } = new();

    /// <summary>Raised only for an inbox that is not empty.</summary>
    public Signal<SystemMessages_Model> SystemMessageShowedReceived { get; } = new();

    /// <summary>The whole team chat, after a poll or a post. It is not stored: only the open team screen keeps it.</summary>
    public Signal<TeamChat_DataModel> GetTeamChatReceived { get; } = new();

    public Signal<Teams_Data_Model> GetTeamMemberReceived { get; } = new();

    public Signal<bool> AskForEggInteractableReceived { get; } = new();

    /// <summary>Raised only when somebody is asking.</summary>
    public Signal GetRequestFriendReceived { get; } = new();

    private static ModelContainer Store => ModelContainer.Shared;

    internal void Handle(Packet packet)
    {
        var (id, clientId) = ((FromChatServer)packet.ReadInt(), packet.ReadInt());
        if (id is FromChatServer.GetMessageList or FromChatServer.MatchRequest
            or FromChatServer.GetMessageNotification or FromChatServer.GetRequestFriend)
        {
            // These repeat the player's id.
            packet.ReadInt();
        }

        switch (id)
        {
            case FromChatServer.UserConnectPacket:
                UserConnectPacketReceived(clientId);
                break;
            case FromChatServer.GetMessage:
                GetMessageReceived.Raise(Read<MessageDetailList_MODAL>(packet));
                goto case FromChatServer.GetMessageNotification;
            case FromChatServer.GetMessageNotification:
                GetMessageNotificationReceived.Raise(Store.notShowedMessage_MODALLIST = Read<NotShowedMessage_MODALLIST>(packet));
                break;
            case FromChatServer.GetMessageList:
                GetMessageListReceived.Raise(Store.messageList_MODAL = Read<MessageList_MODAL>(packet));
                break;
            case FromChatServer.MatchRequest:
                ReadInvitation(packet);
                break;
            case FromChatServer.GetSystemMessage:
                ReadInbox(packet, GetSystemMessageReceived);
                break;
            case FromChatServer.SystemMessageShowed:
                Chat.InboxChanged(ReadInbox(packet, SystemMessageShowedReceived));
                break;
            case FromChatServer.Error:
                Toast.Failure(packet.ReadStringUTF());
                break;
            case FromChatServer.GetTeamChat or FromChatServer.TeamSendNewMessage:
                GetTeamChatReceived.Raise(Read<TeamChat_DataModel>(packet));
                break;
            case FromChatServer.GetTeamMember:
                GetTeamMemberReceived.Raise(Store.teams_Data_MODAL = Read<Teams_Data_Model>(packet));
                break;
            case FromChatServer.AskForEggInteractable:
                AskForEggInteractableReceived.Raise(packet.ReadBool());
                break;
            case FromChatServer.GetRequestFriend:
                ReadFriendRequests(packet);
                break;
        }
    }

    private static void UserConnectPacketReceived(int clientId)
    {
        Chat.client_id = clientId;
        DeveloperLog.Log($"CHAT SERVER --> bağlantı başarılı - {clientId}");
        CHT_ClientSend.UserConnectPacket();
    }

    private static T Read<T>(Packet packet) where T : class, new() =>
        WireJson.TryRead<T>(packet.ReadStringUTF(), out var record) ? record : new T();

    /// <returns>The inbox; null for a text that does not read as one, which tells nothing of a change that it answers.</returns>
    private static SystemMessages_Model? ReadInbox(Packet packet, Signal<SystemMessages_Model> received)
    {
        var isRead = WireJson.TryRead<SystemMessages_Model>(packet.ReadStringUTF(), out var inbox);
        Store.systemMessages_MODALLIST = inbox ??= new();
        if (inbox.inbox_list.Count > 0)
        {
            received.Raise(inbox);
        }

        return isRead ? inbox : null;
    }

    private void ReadInvitation(Packet packet)
    {
        Store.matchRequest_MODAL =
            WireJson.TryRead<MatchRequest_MODAL>(packet.ReadStringUTF(), out var invitation) ? invitation : null;
        if (invitation is not null)
        {
            MatchRequestReceived.Raise();
        }
    }

    private void ReadFriendRequests(Packet packet)
    {
        Store.request_friends_MODAL = Read<RequestFriend_Model>(packet);
        if (Store.request_friends_MODAL.friend_list.Count > 0)
        {
            GetRequestFriendReceived.Raise();
        }
    }
}
