/*
 * Turns team packets into chat requests. Each Read method takes its fields off the packet at once,
 * in wire order, and returns a handler that later runs with a transaction and a player's id.
 * Membership is looked up inside the handler, so a kick between two polls shows in the next
 * answer.
 */
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Service.Chat;

/// <summary>The requests about a team. Somebody who has been kicked still polls for a while, and gets empty lists.</summary>
internal static class TeamRequests
{
    public static ChatRequest ReadChat(Packet message)
    {
        var teamId = message.ReadInt();
        // The packet carries no player id, so the request names none and the handler works with
        // the id it is given.
        return new(PlayerId: null, (db, playerId) => ChatReply.Json(FromChatServer.GetTeamChat, Chat(db, playerId, teamId)));
    }

    // The backend's record has the same keys as the chat server's.
    public static ChatRequest ReadMembers(Packet message)
    {
        var teamId = message.ReadInt();
        return new(PlayerId: null, (db, playerId) => ChatReply.Json(
            FromChatServer.GetTeamMember, IsMember(db, playerId, teamId) ? db.Teams.Get(teamId) : new DB_Teams_Data_Model()));
    }

    public static ChatRequest ReadMayAskForEgg(Packet message)
    {
        var (askerId, teamId) = (message.ReadInt(), message.ReadInt());
        return new(askerId, (db, playerId) =>
        {
            var may = IsMember(db, playerId, teamId) && db.TeamChat.MayAskForEgg(playerId);
            return new ChatReply(FromChatServer.AskForEggInteractable, fields => fields.Write(may));
        });
    }

    public static ChatRequest ReadNewLine(Packet message)
    {
        var (writerId, teamId) = (message.ReadInt(), message.ReadInt());
        var (text, type) = (message.ReadStringUTF(), message.ReadStringUTF());
        return new(writerId, (db, playerId) =>
        {
            // Posting comes before Chat, so the reply is read after the change. Any type other
            // than TeamChat.Request is posted without asking for an egg.
            db.TeamChat.Post(teamId, playerId, text, asksForEgg: type == TeamChat.Request);
            return ChatReply.Json(FromChatServer.TeamSendNewMessage, Chat(db, playerId, teamId));
        });
    }

    private static TeamChat_DataModel Chat(Transaction db, int playerId, int teamId) =>
        new() { chat_list = IsMember(db, playerId, teamId) ? db.TeamChat.Lines<TeamChat_List_DataModel>(teamId) : [] };

    /// <summary>
    /// The first test keeps a player whose player_team_id is 0 from counting as a member of team 0;
    /// an unknown player yields null, which equals no id.
    /// </summary>
    private static bool IsMember(Transaction db, int playerId, int teamId) =>
        teamId > 0 && db.Players.Find(playerId)?.player_team_id == teamId;
}
