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

/// <summary>A conversation with all its messages.</summary>
public sealed class DB_Inbox_Model_New
{
    public DB_Inbox_Master_Model_New message_master { get; set; } = new();
    public List<DB_Inbox_Detail_Model_New> message_detail { get; set; } = [];
}

/// <summary>A conversation with the looks of both players.</summary>
public sealed class DB_Inbox_Master_Model_New : InboxHeader
{
    public string PlayerImage1 { get; set; } = "";
    public string PlayerAuthType1 { get; set; } = "";
    public string PlayerCountry1 { get; set; } = "";
    public string PlayerImage2 { get; set; } = "";
    public string PlayerAuthType2 { get; set; } = "";
    public string PlayerCountry2 { get; set; } = "";
}

/// <summary>A message with its writer and the looks of both players.</summary>
public sealed class DB_Inbox_Detail_Model_New : InboxEntry
{
    public int player_id { get; set; }
    public string player_1_image { get; set; } = "";
    public string player_1_auth_type { get; set; } = "";
    public string player_1_rank { get; set; } = "";
    public string player_1_country { get; set; } = "";
    public string player_2_image { get; set; } = "";
    public string player_2_auth_type { get; set; } = "";
    public string player_2_rank { get; set; } = "";
    public string player_2_country { get; set; } = "";
    public string message_show { get; set; } = "";
}

/// <summary>How many of one friend's messages a player has not seen.</summary>
public sealed class DB_NotShowedMessage_Model
{
    public int player_id { get; set; }
    public int friend_id { get; set; }
    public int NotShowedMessageCount { get; set; }
}
