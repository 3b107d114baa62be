using Tandorela.Wire.Backend;

namespace Tandorela.Wire.Chat;

public static partial class CHT_Models
{
    /// <summary>A player's team with its members.</summary>
    public sealed class Teams_Data_Model : TeamHeader
    {
        public string team_description { get; set; } = "";
        public string team_credate { get; set; } = "";
        public List<Team_Members_Data> team_members { get; set; } = [];
    }

    /// <summary>One member of the team.</summary>
    public sealed class Team_Members_Data : DB_Team_Members_Data;

    /// <summary>The team's chat.</summary>
    public sealed class TeamChat_DataModel
    {
        public List<TeamChat_List_DataModel> chat_list { get; set; } = [];
    }

    /// <summary>One line of the team's chat.</summary>
    public sealed class TeamChat_List_DataModel : DB_Team_Chat_List_Data_Model;
}
