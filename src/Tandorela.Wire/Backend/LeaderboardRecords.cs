namespace Tandorela.Wire.Backend;

/// <summary>A leaderboard, best first. It has no list while nobody is on it.</summary>
public abstract class Leaderboard<TRow>
{
    public List<TRow>? leaderboard_list { get; set; }
}

/// <summary>All players by total score.</summary>
public sealed class DB_Leaderboard_Player_Model : Leaderboard<DB_LeaderboardPlayer_List>;

/// <summary>A player of the world leaderboard.</summary>
public sealed class DB_LeaderboardPlayer_List : PlayerRow
{
    public string team_name { get; set; } = "";
    public int player_total_score { get; set; }
}

/// <summary>A player and their friends by total score.</summary>
public sealed class DB_Leaderboard_Friend_Model : Leaderboard<DB_LeaderboardFriends_List>;

/// <summary>A player of the friends leaderboard.</summary>
public sealed class DB_LeaderboardFriends_List : PlayerRow
{
    public string player_image { get; set; } = "";
    public string team_name { get; set; } = "";
    public int player_total_score { get; set; }
}

/// <summary>All players by their best score against time.</summary>
public sealed class DB_Leaderboard_AT_Model : Leaderboard<DB_LeaderboardAT_List>;

/// <summary>A player of the against-time leaderboard.</summary>
public sealed class DB_LeaderboardAT_List : PlayerRow
{
    public string player_image { get; set; } = "";
    public string team_name { get; set; } = "";
    public int player_against_time_score { get; set; }
}

/// <summary>One country's players by total score.</summary>
public sealed class DB_Leaderboard_Country_Model : Leaderboard<DB_LeaderboardCountry_List>;

/// <summary>A player of a country's leaderboard.</summary>
public sealed class DB_LeaderboardCountry_List : PlayerRow
{
    public string player_image { get; set; } = "";
    public string team_name { get; set; } = "";
    public int player_total_score { get; set; }
}

/// <summary>All teams by their members' total score.</summary>
public sealed class DB_Leaderboard_Team_Model : Leaderboard<DB_LeaderboardTeam_List>;

/// <summary>A team of the team leaderboard.</summary>
public sealed class DB_LeaderboardTeam_List
{
    public int team_id { get; set; }
    public string team_name { get; set; } = "";
    public int team_avatar_no { get; set; }
    public int team_score { get; set; }
}

/// <summary>The story leaderboard, best first.</summary>
public sealed class SMLeaderboardPlayers
{
    public List<SMLeaderboardModel> list_data { get; set; } = [];
}

/// <summary>How far one player has come in the story.</summary>
public sealed class SMLeaderboardModel : PlayerRow
{
    public string player_auth_type { get; set; } = "";
    public string player_image { get; set; } = "";
    public int LastLevelIndex { get; set; }
    public int TotalScore { get; set; }
    public int TotalStar { get; set; }
}
