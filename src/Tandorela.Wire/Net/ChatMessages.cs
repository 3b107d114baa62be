namespace Tandorela.Wire.Net;

/// <summary>What a client sends to the chat server. Every payload starts with the connection's client id.</summary>
public enum ToChatServer
{
    UserConnectPacket = 1,
    GetMessage = 2,
    GetMessageList = 3,
    FindMatchRequest = 4,
    CreateMessage = 5,
    GetMessageNotification = 6,
    GetSystemMessages = 7,
    SystemMessageShowed = 8,
    GetTeamChat = 11,
    GetTeamMembers = 12,
    AskForEggInteractable = 13,
    SendTeamNewMessage = 14,
    GetRequestFriend = 15,
}

/// <summary>What the chat server sends. Every payload starts with the receiver's client id.</summary>
public enum FromChatServer
{
    UserConnectPacket = 1,
    GetMessage = 2,
    GetMessageList = 3,
    MatchRequest = 4,
    GetMessageNotification = 6,
    GetSystemMessage = 7,
    SystemMessageShowed = 8,
    Error = 10,
    GetTeamChat = 11,
    GetTeamMember = 12,
    AskForEggInteractable = 13,
    TeamSendNewMessage = 14,
    GetRequestFriend = 15,
}
