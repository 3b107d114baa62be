/*
 * Keeps the latest backend answers for the screens to read; the calls in the class's other methods
 * overwrite them, as GetShopList does with shop_list. The game, player and settings answers start
 * with an empty record, and GameSettings, Player and PlayerSettings put one in if an answer came
 * without it. The single answers below them start as null. ResetAnswers swaps in new objects
 * instead of emptying the old ones, so a reference taken earlier goes on showing the old data.
 */
using Tandorela.Wire.Backend;
using Tandorela.Wire.Chat;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    /// <summary>
    /// Replaced whole when AddMoneyBox succeeds, since that call answers with the game's settings.
    /// </summary>
    public DB_Base_Model<DB_Game_Settings> game_Data { get; set; } = Empty<DB_Game_Settings>();
    /// <summary>
    /// Player looks in here at each read, so a Player kept in a variable goes stale once this is
    /// replaced. Some changes are written straight into the record without an answer: gold while
    /// offline, and owed skills as soon as they are used.
    /// </summary>
    public DB_Base_Model<DB_User_Data_Model> user_Data { get; set; } = Empty<DB_User_Data_Model>();
    public DB_Base_Model<DB_User_Settings_Data_Model> user_Settings_Data { get; set; } = Empty<DB_User_Settings_Data_Model>();
    public List<Local_User_Ranks_Model> user_Ranks { get; set; } = [];

    /// <summary>The record in <see cref="game_Data"/>; an empty one until the backend has answered.</summary>
    public DB_Game_Settings GameSettings => game_Data.responseData ??= new();

    /// <summary>The record in <see cref="user_Data"/>; an empty one, with the id 0, until someone has signed in.</summary>
    public DB_User_Data_Model Player => user_Data.responseData ??= new();

    /// <summary>The record in <see cref="user_Settings_Data"/>; an empty one until the backend has answered.</summary>
    public DB_User_Settings_Data_Model PlayerSettings => user_Settings_Data.responseData ??= new();

    /// <summary>
    /// Null here means neither an answer nor a reset yet. After ResetAnswers it holds an empty
    /// record, so being non-null does not prove that the backend has answered.
    /// </summary>
    public DB_Base_Model<DB_Teams_Data_Model>? teams_Data { get; set; }
    /// <summary>
    /// Goes back to null on a reset, as teams_join_list does, so its readers must allow for null at
    /// any time.
    /// </summary>
    public DB_Base_Model<DB_Team_Chat_Data_Model>? team_chat_list { get; set; }
    public DB_Base_Model<DB_Search_Data_Model>? team_names { get; set; }
    public DB_Base_Model<DB_Join_Teams_Model>? teams_join_list { get; set; }
    public DB_Base_Model<DB_Forbidden_Words_Data_Model>? forbidden_word_list { get; set; }

    public DB_Base_Model<DB_Friend_Model>? friend_List { get; set; }
    public DB_Base_Model<DB_RequestFriend_Model>? request_List { get; set; }
    public DB_Base_Model<DB_SearchFriend_Model>? search_List { get; set; }
    public DB_Base_Model<DB_Location_Model>? location_list { get; set; }
    public DB_Base_Model<DB_News_Model>? get_News_List { get; set; }
    public DB_Base_Model<DB_Inbox_Data_Model>? inbox_list { get; set; }
    public DB_Base_Model<DB_Request_Match_Model>? request_match_data { get; set; }
    /// <summary>
    /// A list of whole answers, each with its own record, and never null at the start.
    /// </summary>
    public List<DB_Base_Model<DB_NotShowedMessage_Model>> NotShowedMessage_list { get; set; } = [];

    /// <summary>
    /// RankRewardList fills it. A successful RankReward replaces it only if its answer has a
    /// record, so a claim answered without one keeps the list already shown.
    /// </summary>
    public DB_Base_Model<DB_Rank_Gift_Model>? get_Gift_List { get; set; }
    /// <summary>
    /// May still be null after GetShopList has returned true, because that result says only that
    /// the backend was asked.
    /// </summary>
    public DB_Base_Model<DB_Shop_List_Model>? shop_list { get; set; }
    public DB_Base_Model<DB_Daily_Rewards_Model>? daily_rewards_data { get; set; }

    public DB_Base_Model<DB_Match_Model>? match_list { get; set; }
    public DB_Base_Model<DB_AddMatch_Model>? add_match_list { get; set; }
    public DB_Base_Model<DB_Leaderboard_Player_Model>? leaderboard_player_list { get; set; }
    public DB_Base_Model<DB_Leaderboard_Friend_Model>? leaderboard_friends_list { get; set; }
    public DB_Base_Model<DB_Leaderboard_Team_Model>? leaderboard_team_list { get; set; }
    public DB_Base_Model<DB_Leaderboard_AT_Model>? leaderboard_at_list { get; set; }
    public DB_Base_Model<DB_Leaderboard_Country_Model>? leaderboard_country_list { get; set; }
    public DB_Base_Model<SMLeaderboardPlayers>? sm_leaderboard_country_list { get; set; }
    public DB_Base_Model<SMLeaderboardPlayers>? sm_leaderboard_global_list { get; set; }

    /// <summary>
    /// The chat answers are held as their own models, without the DB_Base_Model wrapper, so they
    /// have no responseData to go through.
    /// </summary>
    public CHT_Models.MessageList_MODAL? messageList_MODAL { get; set; }
    public CHT_Models.MessageDetailList_MODAL? messageDetailList_MODAL { get; set; }
    public CHT_Models.MatchRequest_MODAL? matchRequest_MODAL { get; set; }

    /// <summary>The invitations that the player has been asked about in this run, by their request id.</summary>
    public HashSet<int> AskedInvitations { get; } = [];
    public CHT_Models.NotShowedMessage_MODALLIST? notShowedMessage_MODALLIST { get; set; }
    public CHT_Models.SystemMessages_Model? systemMessages_MODALLIST { get; set; }
    public CHT_Models.TeamChat_DataModel? teamChat_Data_MODAL { get; set; }
    public CHT_Models.Teams_Data_Model? teams_Data_MODAL { get; set; }
    public CHT_Models.RequestFriend_Model? request_friends_MODAL { get; set; }

    /// <summary>Forgets every answer, and leaves empty records for the screens to find until new ones come.</summary>
    public void ResetAnswers()
    {
        game_Data = Empty<DB_Game_Settings>();
        // From here Player has the id 0. Calls take the id from Player when they are built, so one
        // meant for the player who is leaving must be built before this. Skills still on their way
        // are not cleared; they are told apart by player id.
        user_Data = Empty<DB_User_Data_Model>();
        user_Settings_Data = Empty<DB_User_Settings_Data_Model>();
        user_Ranks = [];

        teams_Data = Empty<DB_Teams_Data_Model>();
        // Null, where most of the others get an empty record.
        team_chat_list = null;
        team_names = Empty<DB_Search_Data_Model>();
        teams_join_list = null;
        forbidden_word_list = Empty<DB_Forbidden_Words_Data_Model>();

        friend_List = Empty<DB_Friend_Model>();
        request_List = Empty<DB_RequestFriend_Model>();
        search_List = Empty<DB_SearchFriend_Model>();
        location_list = Empty<DB_Location_Model>();
        get_News_List = Empty<DB_News_Model>();
        inbox_list = Empty<DB_Inbox_Data_Model>();
        request_match_data = Empty<DB_Request_Match_Model>();
        // A new list, not a cleared one, so a loop still running over the old one is not
        // disturbed.
        NotShowedMessage_list = [];

        get_Gift_List = Empty<DB_Rank_Gift_Model>();
        shop_list = Empty<DB_Shop_List_Model>();
        daily_rewards_data = Empty<DB_Daily_Rewards_Model>();

        match_list = Empty<DB_Match_Model>();
        add_match_list = Empty<DB_AddMatch_Model>();
        leaderboard_player_list = Empty<DB_Leaderboard_Player_Model>();
        leaderboard_friends_list = Empty<DB_Leaderboard_Friend_Model>();
        leaderboard_team_list = Empty<DB_Leaderboard_Team_Model>();
        leaderboard_at_list = Empty<DB_Leaderboard_AT_Model>();
        leaderboard_country_list = Empty<DB_Leaderboard_Country_Model>();
        // Made without Empty, so no record is put in here as it is for the other leaderboards.
        sm_leaderboard_country_list = new();
        sm_leaderboard_global_list = new();

        messageList_MODAL = new();
        messageDetailList_MODAL = new();
        // AskedInvitations is left alone, so an invitation asked about before the reset still
        // counts as asked.
        matchRequest_MODAL = new();
        notShowedMessage_MODALLIST = new();
        systemMessages_MODALLIST = new();
        teamChat_Data_MODAL = new();
        teams_Data_MODAL = new();
        request_friends_MODAL = new();
    }

    /// <summary>
    /// Builds a new wrapper and record at each call, so no two properties share one and a write to
    /// one cannot show up in another.
    /// </summary>
    private static DB_Base_Model<T> Empty<T>()
        where T : class, new() => new() { responseData = new T() };
}
