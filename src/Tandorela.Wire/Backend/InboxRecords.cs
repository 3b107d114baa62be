namespace Tandorela.Wire.Backend;

/// <summary>A conversation between two players; player 0 is the game itself.</summary>
public abstract class InboxHeader
{
    public int inbox_id { get; set; }
    public int player_id_1 { get; set; }
    public int player_id_2 { get; set; }
    public string inbox_type { get; set; } = "";
    public string message_show { get; set; } = "";
}

/// <summary>One message, with the gift text attached to it and whether that was claimed.</summary>
public abstract class InboxEntry
{
    public int detail_id { get; set; }
    public int inbox_id { get; set; }
    public string inbox_message { get; set; } = "";
    public string detail_date { get; set; } = "";
    public string inbox_gifts { get; set; } = "";
    public string inbox_gifts_status { get; set; } = "";
}

/// <summary>A player's inbox.</summary>
public sealed class DB_Inbox_Data_Model
{
    public List<DB_Inbox_Master_Model> inbox_list { get; set; } = [];
}

/// <summary>An inbox entry with its message.</summary>
public sealed class DB_Inbox_Master_Model : InboxHeader
{
    public DB_Inbox_Detail_Model message_detail { get; set; } = new();
}

/// <summary>The message of an inbox entry.</summary>
public sealed class DB_Inbox_Detail_Model : InboxEntry;

/// <summary>How many of one friend's messages a player has not seen.</summary>
public sealed class DB_NotShowedMessage_Model
{
    public int player_id { get; set; }
    public int friend_id { get; set; }
    public int NotShowedMessageCount { get; set; }
}
