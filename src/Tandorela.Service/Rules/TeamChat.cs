/*
 * Stores a team's messages and egg requests in one table, told apart by chat_type, and the helpers
 * of a request in another. Post checks membership and, for a request, the waiting time before it
 * inserts. Help adds one helper after its checks and has the egg added to the writer's nest when
 * the fifth arrives. The number of helpers is counted from the rows each time and is returned as
 * request_limit.
 */
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Rules;

/// <summary>A team's chat: messages, and requests for an egg that five team mates fulfil together.</summary>
public sealed class TeamChat(Transaction db)
{
    /// <summary>
    /// Both words are stored in chat_type and matched in the queries, so changing one would cut off
    /// the rows already written.
    /// </summary>
    public const string Message = "message";
    public const string Request = "request";

    private const int HelpersNeeded = 5;
    private const int LinesShown = 100;

    /// <summary>The latest lines, oldest first. A request's <c>request_limit</c> is the number of its helpers.</summary>
    public List<TLine> Lines<TLine>(int teamId)
        where TLine : DB_Team_Chat_List_Data_Model, new() => db.Query<TLine>($"""
        SELECT team_chat.*, player_username, count(helper_id) AS request_limit, group_concat(helper_id) AS request_player_ids
        FROM team_chat JOIN players USING (player_id) LEFT JOIN team_helpers USING (chat_id)
        WHERE chat_id IN (SELECT chat_id FROM team_chat WHERE team_id = {teamId} ORDER BY chat_id DESC LIMIT {LinesShown})
        GROUP BY chat_id ORDER BY chat_id
        """);

    /// <summary>
    /// Counts the player's requests in whichever team they were made. The times are compared as
    /// text, so DateText must write them in a form that sorts by time.
    /// </summary>
    public bool MayAskForEgg(int playerId) => db.Number($"""
        SELECT count(*) FROM team_chat WHERE player_id = {playerId} AND chat_type = {Request}
            AND chat_credate > {DateText.Write(db.Now.AddHours(-db.Content.Tuning.EggRequestHours))}
        """) == 0;

    public void RequireMayAskForEgg(int playerId) =>
        Refusal.Unless(MayAskForEgg(playerId), "You have asked for an egg not long ago. Try again later.");

    public void Post(int teamId, int playerId, string text, bool asksForEgg)
    {
        RequireMember(teamId, playerId);
        if (asksForEgg)
        {
            RequireMayAskForEgg(playerId);
        }

        // PlayerText.Line runs while the statement is being put together, so a line that is too
        // long or has control characters is refused before anything is inserted.
        db.Execute($"""
            INSERT INTO team_chat (team_id, player_id, message_content, chat_type, chat_credate)
            VALUES ({teamId}, {playerId}, {PlayerText.Line(text)}, {(asksForEgg ? Request : Message)}, {db.NowText})
            """);
    }

    /// <summary>The last helper that a request needs gives its writer the egg.</summary>
    public void Help(int chatId, int helperId)
    {
        // The id of an ordinary message finds nothing here and is refused like a closed request.
        // request_limit is the number of helpers before this one.
        var request = db.First<DB_Team_Chat_List_Data_Model>($"""
            SELECT *, (SELECT count(*) FROM team_helpers WHERE chat_id = {chatId}) AS request_limit
            FROM team_chat WHERE chat_id = {chatId} AND chat_type = {Request}
            """);
        Refusal.Unless(request is { request_limit: < HelpersNeeded }, "That request is no longer open.");
        // The team comes from the request itself, so the helper must belong to the team in which
        // it was posted.
        RequireMember(request.team_id, helperId);
        Refusal.Unless(request.player_id != helperId, "You cannot answer your own request.");
        // The pair of chat and helper is unique in the table, so a second try by the same player
        // adds no row and is refused below.
        var added = db.Execute($"INSERT OR IGNORE INTO team_helpers VALUES ({chatId}, {helperId})");
        Refusal.Unless(added > 0, "You have already helped.");
        // The count was taken before the insert, so the fifth helper sees 4 + 1. A sixth is turned
        // away above, which keeps it to one egg a request.
        if (request.request_limit + 1 == HelpersNeeded)
        {
            db.Nest.AddEgg(request.player_id);
        }
    }

    /// <summary>
    /// A player without a team has team 0, so without the first test they would count as a member
    /// of team 0.
    /// </summary>
    private void RequireMember(int teamId, int playerId) =>
        Refusal.Unless(teamId > 0 && db.Players.Get(playerId).player_team_id == teamId, "You are not in that team.");
}
