using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    public Task<bool> AddExperience(float player_experience) =>
        PlayerCall(BackendMethods.AddExperience, [OwnId, $"F|player_experience|{player_experience}"]).Send();

    /// <summary>Takes the experience that a lost or abandoned match costs. One that gets no answer is owed.</summary>
    public Task RemoveExperience(float player_experience) =>
        PlayerCall(BackendMethods.RemoveExperience, [OwnId, $"F|player_experience|{player_experience}"]).Owed().Send();

    /// <summary>
    /// Reports the player's result of a match: "win", "lose" or "left". A result that waits is sent again only if the backend is
    /// known not to have taken it.
    /// </summary>
    public Task<bool> SetGameData(string gameState, float gameScore) =>
        PlayerCall(BackendMethods.SetGameData, [OwnId, $"S|game_state|{gameState}", ScoreItem(gameScore)]).Repeating().Send();

    /// <summary>Reports a score of the timed mode. The backend keeps the best, so one that failed is made again.</summary>
    public Task SetGameDataAT(float gameScore) =>
        PlayerCall(BackendMethods.SetGameDataAT, [OwnId, ScoreItem(gameScore)]).Owed().Send();

    /// <summary>Opens the record of a match. Unless that works, <see cref="add_match_list"/> is null afterwards.</summary>
    /// <param name="match_type">"ai" or "player".</param>
    public Task AddMatch(int player_a_id, int player_b_id, string match_type, string aiPlayerName)
    {
        add_match_list = null;
        return Call<DB_AddMatch_Model>(BackendMethods.AddMatch,
        [
            $"I|player_a_id|{player_a_id}",
            $"I|player_b_id|{player_b_id}",
            $"S|match_type|{match_type}",
            $"S|ai_player_name|{aiPlayerName}",
        ]).OnSuccess(answer => add_match_list = answer).Send();
    }

    /// <param name="win_player_id">-1 for the computer.</param>
    /// <param name="match_status">"done" or "left".</param>
    public Task UpdateMatch(int match_id, int player_a_score, int player_b_score, int win_player_id, string match_status) =>
        Call<DB_Empty_Model>(BackendMethods.UpdateMatch,
        [
            $"I|match_id|{match_id}",
            $"I|player_a_score|{player_a_score}",
            $"I|player_b_score|{player_b_score}",
            $"I|win_player_id|{win_player_id}",
            $"S|match_status|{match_status}",
        ]).PassingIf(answer => answer.IsSuccess).Send();

    public Task MatchList() =>
        Call<DB_Match_Model>(BackendMethods.MatchList, [OwnId], "GetMatchList").OnSuccess(answer => match_list = answer).Send();

    public Task GetFriendLeaderBoard() => Call<DB_Leaderboard_Friend_Model>(BackendMethods.GetFriendLeaderBoard, [OwnId])
        .OnSuccess(answer => leaderboard_friends_list = answer)
        .Send();

    public Task GetPlayerLeaderBoard() =>
        Call<DB_Leaderboard_Player_Model>(BackendMethods.GetPlayerLeaderBoard).OnSuccess(answer => leaderboard_player_list = answer).Send();

    public Task GetTeamLeaderBoard() =>
        Call<DB_Leaderboard_Team_Model>($"{BackendMethods.GetTeamLeaderBoard} ").OnSuccess(answer => leaderboard_team_list = answer).Send();

    public Task GetATLeaderBoard() =>
        Call<DB_Leaderboard_AT_Model>(BackendMethods.GetATLeaderBoard).OnSuccess(answer => leaderboard_at_list = answer).Send();

    public Task GetCountryLeaderBoard() =>
        Call<DB_Leaderboard_Country_Model>(BackendMethods.GetCountryLeaderBoard, [$"S|player_country|{Player.player_country}"])
            .OnSuccess(answer => leaderboard_country_list = answer)
            .Send();

    /// <summary>The story leaderboard of a country, or of the world for an empty name; or null. Nothing is stored.</summary>
    public Task<DB_Base_Model<SMLeaderboardPlayers>?> GetSMLeaderboard(string country) =>
        Call<SMLeaderboardPlayers>(BackendMethods.GetStoryLeaderBoard, [$"S|player_country|{country}"]).Toasting().Fetch();

    /// <summary>The backend is never told a score of 0 or less.</summary>
    private static string ScoreItem(float gameScore) => $"F|game_score|{(gameScore > 0 ? gameScore : 1)}";
}
