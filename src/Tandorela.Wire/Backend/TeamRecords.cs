namespace Tandorela.Wire.Backend;

/// <summary>What names a team wherever it is shown.</summary>
public abstract class TeamHeader
{
    public int team_id { get; set; }
    public int team_owner_player_id { get; set; }
    public string team_name { get; set; } = "";
    public string team_country { get; set; } = "";
    public int team_avatar_no { get; set; }
}

/// <summary>The teams that have room for another member.</summary>
public sealed class DB_Join_Teams_Model
{
    public List<DB_JoinTeam_Data> team_list { get; set; } = [];
}

/// <summary>One team of a list.</summary>
public class DB_JoinTeam_Data : TeamHeader
{
    public int team_members_count { get; set; }
}

/// <summary>The teams that a search by name found.</summary>
public sealed class DB_Search_Data_Model
{
    public List<DB_Search_Data> team_list { get; set; } = [];
}

/// <summary>One team of a search result.</summary>
public sealed class DB_Search_Data : DB_JoinTeam_Data;

/// <summary>A team with its members.</summary>
public sealed class DB_Teams_Data_Model : TeamHeader
{
    public string team_description { get; set; } = "";
    public string team_credate { get; set; } = "";
    public List<DB_Team_Members_Data> team_members { get; set; } = [];
}

/// <summary>One member of a team, with that player's profile.</summary>
public class DB_Team_Members_Data
{
    public int member_id { get; set; }
    public int member_team_id { get; set; }
    public int member_player_id { get; set; }
    public string member_team_owner { get; set; } = "";
    public string member_credate { get; set; } = "";
    public string player_username { get; set; } = "";
    public string player_image { get; set; } = "";
    public string player_auth_type { get; set; } = "";
    public float player_total_score { get; set; }
    public int player_dragon { get; set; }
    public string player_rank { get; set; } = "";
    public string player_online_statu { get; set; } = "";
    public string player_country { get; set; } = "";
}
