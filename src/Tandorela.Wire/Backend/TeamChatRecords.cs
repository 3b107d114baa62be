namespace Tandorela.Wire.Backend;

/// <summary>A team's chat.</summary>
public sealed class DB_Team_Chat_Data_Model
{
    public List<DB_Team_Chat_List_Data_Model> chat_list { get; set; } = [];
}

/// <summary>One line of a team's chat: a "message", or a "request" for eggs with those who have helped.</summary>
public class DB_Team_Chat_List_Data_Model
{
    public int chat_id { get; set; }
    public int team_id { get; set; }
    public int player_id { get; set; }
    public string player_username { get; set; } = "";
    public string message_content { get; set; } = "";
    public string chat_type { get; set; } = "";
    public string request_player_ids { get; set; } = "";
    public int request_limit { get; set; }
    public string chat_credate { get; set; } = "";
}

/// <summary>The words that the team chat masks.</summary>
public sealed class DB_Forbidden_Words_Data_Model
{
    public List<DB_Forbidden_Word_List_Data_Model> forbidden_list { get; set; } = [];
}

/// <summary>One masked word.</summary>
public sealed class DB_Forbidden_Word_List_Data_Model
{
    public int word_id { get; set; }
    public string word_content { get; set; } = "";
}
