using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Online.Chat;

/// <summary>The requests to the chat server. Without a connection they are dropped.</summary>
public static class CHT_ClientSend
{
    private static DB_User_Data_Model Player => ModelContainer.Shared.Player;

    public static void UserConnectPacket() =>
        SendTCPData(ToChatServer.UserConnectPacket, packet => packet.WriteUTF(Player.player_username).Write(Player.player_id));

    /// <summary>Asks for the conversation with another player, which also marks it read.</summary>
    public static void GetMessage(int inbox_id, int player_id) =>
        SendTCPData(ToChatServer.GetMessage, packet => packet.Write(inbox_id).Write(player_id).Write(Player.player_id));

    public static void GetMessageList() => SendOwnId(ToChatServer.GetMessageList);

    public static void FindMatchRequest() => SendOwnId(ToChatServer.FindMatchRequest);

    /// <summary>Sends a direct message from the first player to the second.</summary>
    public static void CreateMessage(int player_id_1, int player_id_2, string message_content) =>
        SendTCPData(ToChatServer.CreateMessage, packet => packet.Write(player_id_1).Write(player_id_2).WriteUTF(message_content));

    public static void GetMessageNotification() => SendOwnId(ToChatServer.GetMessageNotification);

    public static void GetSystemMessages() => SendOwnId(ToChatServer.GetSystemMessages);

    /// <param name="field_to_change">"show" for a message that was opened, "gift" for one whose gift is claimed.</param>
    /// <returns>
    /// The inbox that the server answers with, once the change is made; null if the connection ends first or the answer does
    /// not read.
    /// </returns>
    public static Task<SystemMessages_Model?> SystemMessageShowed(int inbox_id, string field_to_change)
    {
        if (CHT_ClientSetup.Live is not { } client)
        {
            return Task.FromResult<SystemMessages_Model?>(null);
        }

        DeveloperLog.Write(nameof(ToChatServer.SystemMessageShowed), Color.White);
        return client.ChangeInbox(clientId => new Packet(ToChatServer.SystemMessageShowed)
            .Write(clientId).Write(inbox_id).Write(Player.player_id).WriteUTF(field_to_change));
    }

    public static void GetTeamChat(int team_id) => SendTCPData(ToChatServer.GetTeamChat, packet => packet.Write(team_id));

    public static void GetTeamMembers() =>
        SendTCPData(ToChatServer.GetTeamMembers, packet => packet.Write(Player.player_team_id));

    public static void AskForEggInteractable() =>
        SendTCPData(ToChatServer.AskForEggInteractable, packet => packet.Write(Player.player_id).Write(Player.player_team_id));

    /// <param name="message_type">"message" for a line of chat, "request" to ask for an egg.</param>
    public static void SendTeamNewMessage(string message_content, string message_type) => SendTCPData(
        ToChatServer.SendTeamNewMessage,
        packet => packet.Write(Player.player_id).Write(Player.player_team_id).WriteUTF(message_content).WriteUTF(message_type));

    public static void GetRequestFriend() => SendOwnId(ToChatServer.GetRequestFriend);

    private static void SendOwnId(ToChatServer id) => SendTCPData(id, packet => packet.Write(Player.player_id));

    private static void SendTCPData(ToChatServer id, Func<Packet, Packet> fields)
    {
        if (CHT_ClientSetup.Live is { } client)
        {
            DeveloperLog.Write(id.ToString(), Color.White);
            client.Send(clientId => fields(new Packet(id).Write(clientId)));
        }
    }
}
