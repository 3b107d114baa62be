/*
 * Records the outcome of games in the player's statistics, keeps a row for each match, and holds
 * the invitations to friend matches. A match starts in AddMatch as 'playing' and gets its scores,
 * winner and final status from UpdateMatch; only then does MatchList show it. Statistics are a
 * separate path: SetGameData changes the player and the season score, and does not touch the match
 * row.
 */
using Tandorela.Service.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Results, the records of matches, and invitations to friend matches.</summary>
internal static class MatchMethods
{
    /// <summary>
    /// Stands in player_b_id for an opponent without a player row, which is why MatchList joins
    /// that side with a LEFT JOIN.
    /// </summary>
    private const int Computer = -1;
    private const int MatchesListed = 30;

    /// <summary>
    /// The sign is 1 or -1, given by the method table, so that adding and removing share this code.
    /// </summary>
    public static DB_User_Data_Model MoveExperience(Call call, int sign) =>
        call.Db.Players.Change(call.PlayerId, player => player.player_experience += sign * call.Amount("player_experience"));

    public static DB_User_Data_Model SetGameData(Call call) => call.Db.Players.Change(call.PlayerId, player =>
    {
        var (state, score) = (call.OneOf("game_state", "win", "lose", "left"), call.Amount("game_score"));
        // Goes up before the average and the win rate are worked out, since both divide by it; on
        // a first game it would otherwise be zero.
        player.player_games_played = Players.Sum(player.player_games_played, 1);
        // Exactly one of these three counters moves for each game. A game that was left counts as
        // played but not as lost, so it still lowers the win rate.
        player.player_games_wined += state == "win" ? 1 : 0;
        player.player_games_losed += state == "lose" ? 1 : 0;
        player.player_left_game += state == "left" ? 1 : 0;
        // The total stops at MaxBalance instead of growing past it, and the average below is taken
        // from the capped total.
        player.player_total_score = Math.Min(player.player_total_score + score, Players.MaxBalance);
        player.player_average_score = MathF.Round(player.player_total_score / player.player_games_played);
        // Starting with 100f keeps the division in floating point: 2 wins in 3 games give 66.67.
        player.player_win_rate = MathF.Round(100f * player.player_games_wined / player.player_games_played, 2);
        // The season gets the score of this game alone, not the new total.
        call.Db.Seasons.AddScore(player.player_id, score);
    });

    /// <summary>
    /// Keeps the best result: after 120, a score of 90 changes nothing.
    /// </summary>
    public static DB_User_Data_Model SetGameDataAT(Call call) => call.Db.Players.Change(call.PlayerId, player =>
        player.player_against_time_score = Math.Max(player.player_against_time_score, call.Amount("game_score")));

    public static DB_AddMatch_Model AddMatch(Call call)
    {
        var type = call.OneOf("match_type", "ai", "player");
        // The computer's id is let through as it is, and any other id is read with call.Player.
        var opponent = call.Integer("player_b_id") == Computer ? Computer : call.Player("player_b_id");
        // RETURNING hands back the inserted row with the match_id that UpdateMatch later needs. An
        // insert that succeeds yields one row, hence the null-forgiving mark.
        return call.Db.First<DB_AddMatch_Model>($"""
            INSERT INTO matches (player_a_id, player_b_id, match_status, match_type, match_date, ai_player_name)
            VALUES ({call.Player("player_a_id")}, {opponent}, 'playing', {type}, {call.Db.NowText}, {call.Text("ai_player_name")})
            RETURNING *
            """)!;
    }

    public static void UpdateMatch(Call call)
    {
        var updated = call.Db.Execute($"""
            UPDATE matches SET player_a_score = {call.Count("player_a_score")}, player_b_score = {call.Count("player_b_score")},
                win_player_id = {call.Integer("win_player_id")}, match_status = {call.OneOf("match_status", "done", "left")}
            WHERE match_id = {call.Integer("match_id")}
            """);
        // Execute answers the number of rows changed, so zero means that no match has this id.
        Refusal.Unless(updated > 0, "That match could not be found.");
    }

    /// <summary>A match without a result is left out: the game would show it as lost.</summary>
    public static DB_Match_Model MatchList(Call call) => new()
    {
        match_list = call.Db.Query<DB_Match_List>($"""
            SELECT matches.*,
                a.player_username AS player_a_username, a.player_image AS player_a_image, a.player_rank AS player_a_rank,
                a.player_auth_type AS player_a_auth_type, a.player_country AS player_a_country,
                b.player_username AS player_b_username, b.player_image AS player_b_image, b.player_rank AS player_b_rank,
                b.player_auth_type AS player_b_auth_type, b.player_country AS player_b_country
            FROM matches JOIN players AS a ON a.player_id = player_a_id LEFT JOIN players AS b ON b.player_id = player_b_id
            WHERE {call.PlayerId} IN (player_a_id, player_b_id) AND match_status <> 'playing'
            ORDER BY match_id DESC LIMIT {MatchesListed}
            """),
    };

    /// <summary>A player has one waiting invitation at most: the newest.</summary>
    public static DB_Request_Match_Model CreateMatchRequest(Call call) => call.Db.First<DB_Request_Match_Model>($"""
        REPLACE INTO match_requests (request_player_id, request_link, request_type, request_date)
        VALUES ({call.Player("request_player_id")}, {call.Text("request_link")}, 'waiting', {call.Db.NowText}) RETURNING *
        """)!;

    /// <summary>
    /// Closing an invitation deletes its row, so a second call with the same id finds nothing and
    /// is refused.
    /// </summary>
    public static void SetMatchRequest(Call call) => Refusal.Unless(
        call.Db.Execute($"DELETE FROM match_requests WHERE request_id = {call.Integer("request_id")}") > 0,
        "That invitation is no longer open.");
}
