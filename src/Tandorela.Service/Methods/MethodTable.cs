using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Every method of the backend. Each returns the record of its answer, or throws.</summary>
internal static class MethodTable
{
    public static Func<Call, object>? Find(string name) => name switch
    {
        "GetSettings" => ContentMethods.GetSettings,
        "GetNewsList" => call => new DB_News_Model { NewsList = [.. call.Db.Content.News] },
        "GetDailyRewards" => ContentMethods.GetDailyRewards,
        "ChatForbiddenWords" => ContentMethods.ChatForbiddenWords,
        "ShopItems" => ContentMethods.ShopItems,
        "RankRewardList" => ContentMethods.RankRewardList,

        "GetLoginPlayerInfo" => AccountMethods.GetLoginPlayerInfo,
        "GetPlayerDataFB" => call => AccountMethods.Find(call, SignIn.Facebook, call.Text("player_facebook_id")),
        "SetPlayerDataGuest" => call => AccountMethods.Register(call, SignIn.Guest),
        "SetPlayerDataFB" => call => AccountMethods.Register(call, SignIn.Facebook),
        "SetPlayerDataGoogle" => call => AccountMethods.Register(call, SignIn.Google),
        "SetPlayerDataApple" => call => AccountMethods.Register(call, SignIn.Apple),

        "GetPlayerData" => call => call.Db.Players.Get(call.Integer("player_id")),
        "SetPlayerData" => PlayerMethods.SetPlayerData,
        "GetPlayerSetting" => call => call.Db.Accounts.Settings(call.Integer("player_id")),
        "SetPlayerSetting" => PlayerMethods.SetPlayerSetting,
        "SetEmojiSlot" => PlayerMethods.SetEmojiSlot,

        "AddGold" => EconomyMethods.AddGold,
        "RemoveGold" => EconomyMethods.RemoveGold,
        "AddSkill" => EconomyMethods.AddSkill,
        "RemoveSkill" => EconomyMethods.RemoveSkill,
        "AddMoneyBox" => EconomyMethods.AddMoneyBox,
        "SpinEvent" => EconomyMethods.SpinEvent,
        "AdsManager" => EconomyMethods.AdsManager,
        "BuyItem" => Act(EconomyMethods.BuyItem),
        "RankReward" => EconomyMethods.RankReward,

        "EggRemove" => call => call.Db.Nest.UseEgg(call.PathId),
        "EggCollect" => call => call.Db.Nest.Collect(call.PathId),
        "FullEgg" => call => call.Db.Nest.Hurry(call.PathId, count: int.MaxValue),
        "AdsEgg" => Act(call => call.Db.Nest.Hurry(call.PathId, count: 1)),
        "AddEgg" => Act(call => call.Db.Nest.AddEgg(call.PathId)),
        "AddUnlimitedEgg" => Act(EconomyMethods.AddUnlimitedEgg),

        "AddExperience" => call => MatchMethods.MoveExperience(call, sign: 1),
        "RemoveExperience" => call => MatchMethods.MoveExperience(call, sign: -1),
        "SetGameData" => MatchMethods.SetGameData,
        "SetGameDataAT" => MatchMethods.SetGameDataAT,
        "AddMatch" => MatchMethods.AddMatch,
        "UpdateMatch" => Act(MatchMethods.UpdateMatch),
        "MatchList" => MatchMethods.MatchList,
        "CreateMatchRequest" => MatchMethods.CreateMatchRequest,
        "SetMatchRequest" => Act(MatchMethods.SetMatchRequest),

        "GetPlayerLeaderBoard" => LeaderboardMethods.Players,
        "GetCountryLeaderBoard" => LeaderboardMethods.Country,
        "GetFriendLeaderBoard" => LeaderboardMethods.Friends,
        "GetATLeaderBoard" => LeaderboardMethods.AgainstTime,
        "GetTeamLeaderBoard" => LeaderboardMethods.Teams,
        "GetStoryLeaderBoard" => LeaderboardMethods.Story,

        "GetFriendList" => FriendMethods.GetFriendList,
        "GetFriendRequestList" => FriendMethods.GetFriendRequestList,
        "AddNewFriend" => Act(call => call.Db.Friends.Ask(call.PlayerId, call.Integer("request_player_id"))),
        "SetFriendStatu" => Act(FriendMethods.SetFriendStatu),
        "DeleteFriend" => FriendMethods.DeleteFriend,
        "SearchFriend" => FriendMethods.SearchFriend,
        "ReportPlayer" => Act(FriendMethods.ReportPlayer),
        "GetLocationList" => NearbyMethods.GetLocationList,

        "GetMessage" => call => InboxMethods.List(call, call.Player("player_a_id"), call.Integer("player_b_id")),
        "SetMessageShow" => InboxMethods.SetMessageShow,
        "MessageReward" => InboxMethods.MessageReward,
        "GetNotShowedMessageCount" => InboxMethods.GetNotShowedMessageCount,

        "GetTeamAndMembers" => call => call.Db.Teams.Get(call.Integer("team_id")),
        "CreateTeam" => TeamMethods.CreateTeam,
        "SetTeamData" => call => call.Db.Teams.Edit(call.PathId, call.Text("team_description"), call.Count("team_avatar_no")),
        "RemoveTeam" => call => call.Db.Teams.Dissolve(call.Integer("team_id")),
        "AddTeamMember" => call => call.Db.Teams.Join(call.Integer("team_id"), call.PlayerId),
        "RemoveTeamMember" => call => call.Db.Teams.Leave(call.Integer("team_id"), call.PlayerId),
        "TeamSearch" => TeamMethods.TeamSearch,
        "TeamJoinList" => TeamMethods.TeamJoinList,
        "GetTeamChatList" => TeamMethods.GetTeamChatList,
        "AddTeamChat" => Act(TeamMethods.AddTeamChat),
        "AddTeamChatRequest" => Act(call => call.Db.TeamChat.Help(call.Integer("chat_id"), call.PlayerId)),
        "TeamRequestChatControl" => Act(call => call.Db.TeamChat.RequireMayAskForEgg(call.PlayerId)),

        _ => null,
    };

    /// <summary>A method whose answer carries no data.</summary>
    private static Func<Call, object> Act(Action<Call> method) => call =>
    {
        method(call);
        return new DB_Empty_Model { IsSuccess = true };
    };
}
