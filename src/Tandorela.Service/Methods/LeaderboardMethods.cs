/*
 * Builds each leaderboard as one query, putting shared SQL fragments together with the conditions
 * of the board. The boards of the online game go through Rows, which turns an empty result into
 * null. The story board reads other columns, has its own order and returns its list even when it
 * is empty.
 */
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>The leaderboards, best first; of two equals the older comes first. Banned players are on none.</summary>
internal static class LeaderboardMethods
{
    private const int Places = 100;

    /// <summary>
    /// Ends inside its WHERE clause, so a board narrows it by adding AND conditions before the
    /// order.
    /// </summary>
    private static readonly Sql ActivePlayers = new("SELECT * FROM profiles WHERE player_statu = 'active'");
    /// <summary>
    /// The player_id settles equal scores, which keeps the order the same from call to call and
    /// decides who gets the last place.
    /// </summary>
    private static readonly Sql ByScore = new($"ORDER BY player_total_score DESC, player_id LIMIT {Places}");

    /// <summary>
    /// The aliases give the story columns the names that SMLeaderboardModel uses; renaming one
    /// would part it from its member.
    /// </summary>
    private static readonly Sql StoryRows = new("""
        SELECT player_id, player_username, player_rank, player_country, player_auth_type, player_image,
            story_level AS LastLevelIndex, story_stars AS TotalStar, story_score AS TotalScore
        FROM players
        """);

    /// <summary>
    /// Level decides first, and stars count only between equal levels, then score. Level 12 with 20
    /// stars stands above level 11 with 33.
    /// </summary>
    private static readonly Sql ByStory =
        new($"ORDER BY story_level DESC, story_stars DESC, story_score DESC, player_id LIMIT {Places}");

    public static DB_Leaderboard_Player_Model Players(Call call) =>
        new() { leaderboard_list = Rows<DB_LeaderboardPlayer_List>(call, $"{ActivePlayers} {ByScore}") };

    public static DB_Leaderboard_Country_Model Country(Call call) => new()
    {
        leaderboard_list = Rows<DB_LeaderboardCountry_List>(
            call, $"{ActivePlayers} AND player_country = {call.Text("player_country").Trim()} {ByScore}"),
    };

    /// <summary>
    /// A friendship is one row that may hold the player on either side, so iif picks the other
    /// side: for id 7, both (7, 9) and (9, 7) give 9. The player is added to the board too, and the
    /// outer brackets keep the OR within the filter on active players.
    /// </summary>
    public static DB_Leaderboard_Friend_Model Friends(Call call)
    {
        var id = call.PlayerId;
        return new()
        {
            leaderboard_list = Rows<DB_LeaderboardFriends_List>(call, $"""
                {ActivePlayers} AND (player_id = {id} OR player_id IN (
                    SELECT iif(request_player_id = {id}, player_id, request_player_id) FROM friends
                    WHERE {id} IN (player_id, request_player_id) AND friend_type = 'success'))
                {ByScore}
                """),
        };
    }

    public static DB_Leaderboard_AT_Model AgainstTime(Call call) => new()
    {
        leaderboard_list = Rows<DB_LeaderboardAT_List>(call, $"""
            {ActivePlayers} AND player_against_time_score > 0 ORDER BY player_against_time_score DESC, player_id LIMIT {Places}
            """),
    };

    /// <summary>
    /// The status test sits in the join, not in a WHERE, so a team without active players stays on
    /// the board. For such a team total gives 0, where sum would give null. The two-argument min
    /// caps the score at the largest int.
    /// </summary>
    public static DB_Leaderboard_Team_Model Teams(Call call) => new()
    {
        leaderboard_list = Rows<DB_LeaderboardTeam_List>(call, $"""
            SELECT teams.*, min(total(player_total_score), {int.MaxValue}) AS team_score
            FROM teams LEFT JOIN players ON player_team_id = team_id AND player_statu = 'active'
            GROUP BY team_id ORDER BY team_score DESC, team_id LIMIT {Places}
            """),
    };

    /// <summary>
    /// Built from the progress texts, which the service keeps as they were sent and reads whenever one is written. No
    /// country means the world.
    /// </summary>
    public static SMLeaderboardPlayers Story(Call call)
    {
        var country = call.Text("player_country").Trim();
        var rows = country.Length == 0
            ? call.Db.Query<SMLeaderboardModel>($"{StoryRows} WHERE story_level > 0 {ByStory}")
            : call.Db.Query<SMLeaderboardModel>($"{StoryRows} WHERE story_level > 0 AND player_country = {country} {ByStory}");
        return new() { list_data = rows };
    }

    // The game shows a board's empty marker only when the list is missing.
    private static List<TRow>? Rows<TRow>(Call call, FormattableString query)
        where TRow : new() => call.Db.Query<TRow>(query) is { Count: > 0 } rows ? rows : null;
}
