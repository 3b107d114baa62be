namespace Tandorela.Wire.Backend;

/// <summary>A player's friends.</summary>
public sealed class DB_Friend_Model
{
    public List<DB_Friend_List> friend_list { get; set; } = [];
}

/// <summary>One friend. Both ids are the friend's.</summary>
public sealed class DB_Friend_List : PlayerRow
{
    public int request_player_id { get; set; }
    public string player_image { get; set; } = "";
    public string player_online_statu { get; set; } = "";
    public string player_auth_type { get; set; } = "";
    public string friend_type { get; set; } = "";
    public string team_name { get; set; } = "";
    public int MessageInboxID { get; set; }
}

/// <summary>The friend requests that a player has received.</summary>
public sealed class DB_RequestFriend_Model
{
    public List<DB_RequestFriend_List> friend_list { get; set; } = [];
}

/// <summary>One friend request, from <c>player_id</c> to <c>request_player_id</c>, with the sender's profile.</summary>
public sealed class DB_RequestFriend_List : PlayerRow
{
    public int request_player_id { get; set; }
    public string friend_type { get; set; } = "";
    public string player_image { get; set; } = "";
    public string player_online_statu { get; set; } = "";
    public string player_auth_type { get; set; } = "";
    public string team_name { get; set; } = "";
    public int team_avatar_no { get; set; }
}

/// <summary>The player that a search by name found.</summary>
public sealed class DB_SearchFriend_Model : PlayerRow
{
    public string player_image { get; set; } = "";
    public string player_auth_type { get; set; } = "";
}

/// <summary>The players near a player.</summary>
public sealed class DB_Location_Model
{
    public List<DB_Location_List_Model> location_list { get; set; } = [];
}

/// <summary>One nearby player. The coordinates and the distance are numbers as text.</summary>
public sealed class DB_Location_List_Model : PlayerRow
{
    public string player_latidude { get; set; } = "";
    public string player_longitude { get; set; } = "";
    public string player_image { get; set; } = "";
    public float player_total_score { get; set; }
    public string player_online_statu { get; set; } = "";
    public string player_distance_km { get; set; } = "";
}
