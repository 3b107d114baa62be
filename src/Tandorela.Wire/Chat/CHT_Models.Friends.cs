namespace Tandorela.Wire.Chat;

public static partial class CHT_Models
{
    /// <summary>A waiting invitation to a friend match. Here the player's id is a text.</summary>
    public sealed class MatchRequest_MODAL
    {
        public int request_id { get; set; }
        public string request_player_id { get; set; } = "";
        public string request_link { get; set; } = "";
        public string request_type { get; set; } = "";
        public string request_date { get; set; } = "";
    }

    /// <summary>The friend requests that a player has received.</summary>
    public sealed class RequestFriend_Model
    {
        public List<RequestFriend_List> friend_list { get; set; } = [];
    }

    /// <summary>One friend request, from <c>player_id</c> to <c>request_player_id</c>.</summary>
    public sealed class RequestFriend_List
    {
        public int friend_id { get; set; }
        public int player_id { get; set; }
        public int request_player_id { get; set; }
        public string friend_type { get; set; } = "";
    }
}
