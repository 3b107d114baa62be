using Tandorela.Wire.Backend;

namespace Tandorela.Wire.Chat;

/// <summary>The records that the chat server sends as JSON texts inside its frames.</summary>
public static partial class CHT_Models
{
    /// <summary>A player's conversations.</summary>
    public sealed class MessageList_MODAL
    {
        public List<MessageList_MasterList_MODAL> MessageList { get; set; } = [];
    }

    /// <summary>One conversation with the profiles of both players.</summary>
    public sealed class MessageList_MasterList_MODAL : InboxHeader
    {
        public string player_1_username { get; set; } = "";
        public string player_1_rank { get; set; } = "";
        public string player_1_image { get; set; } = "";
        public string player_1_auth_type { get; set; } = "";
        public string player_1_country { get; set; } = "";
        public string player_2_username { get; set; } = "";
        public string player_2_rank { get; set; } = "";
        public string player_2_image { get; set; } = "";
        public string player_2_auth_type { get; set; } = "";
        public string player_2_country { get; set; } = "";
    }

    /// <summary>The messages of one conversation.</summary>
    public sealed class MessageDetailList_MODAL
    {
        public List<MessageDetailList_DetailList_MODAL> DetailList { get; set; } = [];
    }

    /// <summary>One message with its writer.</summary>
    public sealed class MessageDetailList_DetailList_MODAL : InboxEntry
    {
        public int player_id { get; set; }
        public string player_username { get; set; } = "";
        public string message_show { get; set; } = "";
    }

    /// <summary>The unseen messages of a player, counted by friend.</summary>
    public sealed class NotShowedMessage_MODALLIST
    {
        public List<NotShowedMessage_MODAL> NotShowedMessages { get; set; } = [];
    }

    /// <summary>How many of one friend's messages are unseen.</summary>
    public sealed class NotShowedMessage_MODAL
    {
        public int friend_id { get; set; }
        public int NotShowedMessageCount { get; set; }
    }

    /// <summary>The notices and gifts that the game has sent a player.</summary>
    public sealed class SystemMessages_Model
    {
        public List<SystemMessage_Master_Model> inbox_list { get; set; } = [];
    }

    /// <summary>One entry of the system inbox.</summary>
    public sealed class SystemMessage_Master_Model : InboxHeader
    {
        public SystemMessage_Detail_Model message_detail { get; set; } = new();
    }

    /// <summary>The text and the gift of a system message.</summary>
    public sealed class SystemMessage_Detail_Model : InboxEntry;
}
