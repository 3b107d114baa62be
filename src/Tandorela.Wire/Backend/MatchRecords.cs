/*
 * Describes matches as flat records for WireJson: the core result, a list row that adds both
 * players' profiles, and an invitation. A list row inherits the core members, so their keys sit
 * beside the profile keys in one JSON object and are not nested.
 */
namespace Tandorela.Wire.Backend;

/// <summary>The record of one match. A winner of -1 is the computer.</summary>
public class DB_AddMatch_Model
{
    public int match_id { get; set; }
    public int player_a_id { get; set; }
    public int player_b_id { get; set; }
    public int player_a_score { get; set; }
    public int player_b_score { get; set; }
    /// <summary>
    /// A missing or null winner reads as 0, which is distinct from the computer's -1, so a test for
    /// values below 1 would mix the two up.
    /// </summary>
    public int win_player_id { get; set; }
    public string match_status { get; set; } = "";
    public string match_type { get; set; } = "";
    public string match_date { get; set; } = "";
}

/// <summary>A player's latest matches, newest first.</summary>
public sealed class DB_Match_Model
{
    /// <summary>
    /// The order is the sender's, since reading does not sort; null rows are dropped and a missing
    /// list stays empty.
    /// </summary>
    public List<DB_Match_List> match_list { get; set; } = [];
}

/// <summary>A match with the profiles of both players.</summary>
public sealed class DB_Match_List : DB_AddMatch_Model
{
    public string player_a_username { get; set; } = "";
    public string player_a_image { get; set; } = "";
    public string player_a_auth_type { get; set; } = "";
    public string player_a_rank { get; set; } = "";
    public string player_a_country { get; set; } = "";
    public string player_b_username { get; set; } = "";
    public string player_b_image { get; set; } = "";
    public string player_b_auth_type { get; set; } = "";
    public string player_b_rank { get; set; } = "";
    public string player_b_country { get; set; } = "";
    public string ai_player_name { get; set; } = "";
}

/// <summary>An invitation to a friend match.</summary>
public sealed class DB_Request_Match_Model
{
    public int request_id { get; set; }
    public int request_player_id { get; set; }
    public string request_link { get; set; } = "";
    public string request_type { get; set; } = "";
    public string request_date { get; set; } = "";
}
