/*
 * Creates teams, lists them by name or by free places, and reads and writes team chat. Both lists
 * build on one query that adds the member count to each team. The rules for teams and chat lines
 * lie in call.Db.Teams and call.Db.TeamChat, which these methods call with the fields of the form.
 */
using Tandorela.Service.Chat;
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Founding and finding teams, and their chat.</summary>
internal static class TeamMethods
{
    private const int TeamsListed = 50;

    /// <summary>
    /// Left without a WHERE so that each list can add its own. TeamJoinList filters on the alias
    /// team_members_count, which SQLite allows in a WHERE clause.
    /// </summary>
    private static readonly Sql CountedTeams = new("""
        SELECT teams.*, (SELECT count(*) FROM team_members WHERE member_team_id = team_id) AS team_members_count FROM teams
        """);

    /// <summary>The game has paid the fee in a call of its own.</summary>
    public static DB_Teams_Data_Model CreateTeam(Call call) =>
        call.Db.Teams.Create(call.PlayerId, call.Text("team_name"), call.Text("team_description"), call.Count("team_avatar_no"));

    /// <summary>
    /// Finds the text anywhere in a name, in either case. Shorter names come first, so an exact
    /// match stands ahead of longer names that contain it.
    /// </summary>
    public static DB_Search_Data_Model TeamSearch(Call call) => new()
    {
        team_list = call.Db.Query<DB_Search_Data>($"""
            {CountedTeams} WHERE instr(lower(team_name), lower({call.Text("team_name").Trim()})) > 0
            ORDER BY length(team_name), team_id LIMIT {TeamsListed}
            """),
    };

    /// <summary>
    /// Full teams are left out, and the fullest of the rest come first.
    /// </summary>
    public static DB_Join_Teams_Model TeamJoinList(Call call) => new()
    {
        team_list = call.Db.Query<DB_JoinTeam_Data>($"""
            {CountedTeams} WHERE team_members_count < {Teams.MaxMembers}
            ORDER BY team_members_count DESC, team_id LIMIT {TeamsListed}
            """),
    };

    public static DB_Team_Chat_Data_Model GetTeamChatList(Call call) =>
        new() { chat_list = call.Db.TeamChat.Lines<DB_Team_Chat_List_Data_Model>(call.Integer("team_id")) };

    /// <summary>A player writes here as fast as in the chat server, and the two count together.</summary>
    public static void AddTeamChat(Call call)
    {
        var (teamId, playerId, text) = (call.Integer("team_id"), call.PlayerId, call.Text("message_content"));
        var asksForEgg = call.OneOf("chat_type", TeamChat.Message, TeamChat.Request) == TeamChat.Request;
        // Asked before Post, so a line that comes too fast is refused and not stored.
        Refusal.Unless(call.Writers.Allows(playerId), ChatServer.TooFast);
        call.Db.TeamChat.Post(teamId, playerId, text, asksForEgg);
    }
}
