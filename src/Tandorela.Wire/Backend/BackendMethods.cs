/*
 * Holds the method names of the backend's HTTP protocol as constants, so that code on either side
 * of a call can share one spelling. Each value is the text that goes into the request path, and it
 * matches the name of its constant letter for letter. Renaming a constant leaves the protocol as
 * it was, while changing a value breaks calls to or from a program that still has the old one. The
 * compiler copies a constant into the code that uses it, so a referring assembly must be rebuilt
 * after a change.
 */
namespace Tandorela.Wire.Backend;

/// <summary>The names of the backend's methods, which follow its address. A few take an id as one more step of the path.</summary>
public static class BackendMethods
{
    public const string GetSettings = "GetSettings";

    public const string GetNewsList = "GetNewsList";

    public const string GetDailyRewards = "GetDailyRewards";

    public const string ChatForbiddenWords = "ChatForbiddenWords";

    public const string ShopItems = "ShopItems";

    /// <summary>
    /// Begins with the whole of RankReward, which is a method of its own, so a path has to be
    /// matched by the full name and not by its start.
    /// </summary>
    public const string RankRewardList = "RankRewardList";

    public const string GetLoginPlayerInfo = "GetLoginPlayerInfo";

    public const string GetPlayerDataFB = "GetPlayerDataFB";

    public const string SetPlayerDataGuest = "SetPlayerDataGuest";

    public const string SetPlayerDataFB = "SetPlayerDataFB";

    public const string SetPlayerDataGoogle = "SetPlayerDataGoogle";

    public const string SetPlayerDataApple = "SetPlayerDataApple";

    public const string GetPlayerData = "GetPlayerData";

    /// <summary>
    /// Four longer names begin with this one, those ending in Guest, FB, Google and Apple. A test
    /// by prefix would take a call to SetPlayerDataFB for this method.
    /// </summary>
    public const string SetPlayerData = "SetPlayerData";

    public const string GetPlayerSetting = "GetPlayerSetting";

    public const string SetPlayerSetting = "SetPlayerSetting";

    public const string SetEmojiSlot = "SetEmojiSlot";

    public const string AddGold = "AddGold";

    public const string RemoveGold = "RemoveGold";

    public const string AddSkill = "AddSkill";

    public const string RemoveSkill = "RemoveSkill";

    public const string AddMoneyBox = "AddMoneyBox";

    public const string SpinEvent = "SpinEvent";

    public const string AdsManager = "AdsManager";

    public const string BuyItem = "BuyItem";

    public const string RankReward = "RankReward";

    public const string EggRemove = "EggRemove";

    public const string EggCollect = "EggCollect";

    public const string FullEgg = "FullEgg";

    public const string AdsEgg = "AdsEgg";

    public const string AddEgg = "AddEgg";

    public const string AddUnlimitedEgg = "AddUnlimitedEgg";

    public const string AddExperience = "AddExperience";

    public const string RemoveExperience = "RemoveExperience";

    public const string SetGameData = "SetGameData";

    public const string SetGameDataAT = "SetGameDataAT";

    public const string AddMatch = "AddMatch";

    public const string UpdateMatch = "UpdateMatch";

    public const string MatchList = "MatchList";

    public const string CreateMatchRequest = "CreateMatchRequest";

    public const string SetMatchRequest = "SetMatchRequest";

    /// <summary>
    /// The six leader board names write Board with a capital B, which counts wherever a path is
    /// compared by case.
    /// </summary>
    public const string GetPlayerLeaderBoard = "GetPlayerLeaderBoard";

    public const string GetCountryLeaderBoard = "GetCountryLeaderBoard";

    public const string GetFriendLeaderBoard = "GetFriendLeaderBoard";

    public const string GetATLeaderBoard = "GetATLeaderBoard";

    /// <summary>The client posts it with a space after it, which the backend passes over.</summary>
    public const string GetTeamLeaderBoard = "GetTeamLeaderBoard";

    public const string GetStoryLeaderBoard = "GetStoryLeaderBoard";

    public const string GetFriendList = "GetFriendList";

    public const string GetFriendRequestList = "GetFriendRequestList";

    public const string AddNewFriend = "AddNewFriend";

    /// <summary>
    /// The value ends in "Statu", without an s, and both ends have to use exactly this form.
    /// </summary>
    public const string SetFriendStatu = "SetFriendStatu";

    public const string DeleteFriend = "DeleteFriend";

    public const string SearchFriend = "SearchFriend";

    public const string ReportPlayer = "ReportPlayer";

    public const string GetLocationList = "GetLocationList";

    public const string GetMessage = "GetMessage";

    public const string SetMessageShow = "SetMessageShow";

    public const string MessageReward = "MessageReward";

    public const string GetNotShowedMessageCount = "GetNotShowedMessageCount";

    public const string GetTeamAndMembers = "GetTeamAndMembers";

    public const string CreateTeam = "CreateTeam";

    public const string SetTeamData = "SetTeamData";

    /// <summary>
    /// RemoveTeamMember starts with the same letters, so a match by prefix would bring its calls
    /// here.
    /// </summary>
    public const string RemoveTeam = "RemoveTeam";

    public const string AddTeamMember = "AddTeamMember";

    public const string RemoveTeamMember = "RemoveTeamMember";

    public const string TeamSearch = "TeamSearch";

    public const string TeamJoinList = "TeamJoinList";

    public const string GetTeamChatList = "GetTeamChatList";

    /// <summary>
    /// AddTeamChatRequest extends this name and is a separate method; only the full name tells the
    /// two apart.
    /// </summary>
    public const string AddTeamChat = "AddTeamChat";

    public const string AddTeamChatRequest = "AddTeamChatRequest";

    public const string TeamRequestChatControl = "TeamRequestChatControl";
}
