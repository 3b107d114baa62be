namespace Tandorela.Wire.Backend;

/// <summary>One rank of the ladder, as the client derives it from the game settings.</summary>
public sealed class Local_User_Ranks_Model
{
    public string RankName { get; set; } = "";
    public float RankMaxExperience { get; set; }
    public float RankMultiplier { get; set; }
}

/// <summary>The gift texts of the seven-day calendar.</summary>
public sealed class DB_Daily_Rewards_Model
{
    public int rewards_id { get; set; }
    public string day1_gift { get; set; } = "";
    public string day2_gift { get; set; } = "";
    public string day3_gift { get; set; } = "";
    public string day4_gift { get; set; } = "";
    public string day5_gift { get; set; } = "";
    public string day6_gift { get; set; } = "";
    public string day7_gift { get; set; } = "";
}

/// <summary>The rewards of the ranks and of the season.</summary>
public sealed class DB_Rank_Gift_Model
{
    public List<DB_Rank_Gift_List> RankRewardList { get; set; } = [];
}

/// <summary>What reaching one rank is rewarded with.</summary>
public sealed class DB_Rank_Gift_List
{
    public string rank_name { get; set; } = "";
    public string gift_skill { get; set; } = "";
    public int gift_gold { get; set; }
    public int gift_skill_count { get; set; }
}
