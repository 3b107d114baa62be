/*
 * Maps the name of a backend method to the code that answers it. Find only looks the code up; the
 * caller runs the delegate with a Call and gets back the answer record or an exception. OnlyReads
 * is a second list over the same names, and the two must be kept in step by hand: a name belongs
 * there only while its method writes nothing. Names that it does not list, among them
 * GetPlayerData and GetFriendList, are reported as not read-only. A new method therefore needs an
 * arm in Find, and an entry in OnlyReads if it is to be answered beside the transactions.
 */
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Every method of the backend. Each returns the record of its answer, or throws.</summary>
internal static class MethodTable
{
    /// <summary>Whether a method only reads, so that it can be answered beside the transactions.</summary>
    public static bool OnlyReads(string name) => name is BackendMethods.GetPlayerLeaderBoard
        or BackendMethods.GetCountryLeaderBoard or BackendMethods.GetFriendLeaderBoard or BackendMethods.GetATLeaderBoard
        or BackendMethods.GetTeamLeaderBoard or BackendMethods.GetStoryLeaderBoard or BackendMethods.GetLocationList;

    /// <summary>
    /// Answers null for an unknown name, and matches names exactly, case included. A method that
    /// takes just the Call and returns a record is named directly. A lambda supplies further
    /// arguments, such as the sign for MoveExperience, or picks which id is used: call.PathId,
    /// call.PlayerId or a form field. Act wraps methods that return nothing, and also drops a
    /// result that the game is not to get: FullEgg and AdsEgg both call Hurry, with int.MaxValue
    /// and 1 as the count, but only FullEgg sends back what it returns. Nothing is read from the
    /// Call until the delegate runs.
    /// </summary>
    public static Func<Call, object>? Find(string name) => name switch
    {
        BackendMethods.GetSettings => ContentMethods.GetSettings,
        BackendMethods.GetNewsList => call => new DB_News_Model { NewsList = [.. call.Db.Content.News] },
        BackendMethods.GetDailyRewards => ContentMethods.GetDailyRewards,
        BackendMethods.ChatForbiddenWords => ContentMethods.ChatForbiddenWords,
        BackendMethods.ShopItems => ContentMethods.ShopItems,
        BackendMethods.RankRewardList => ContentMethods.RankRewardList,

        BackendMethods.GetLoginPlayerInfo => AccountMethods.GetLoginPlayerInfo,
        BackendMethods.GetPlayerDataFB => call => AccountMethods.Find(call, SignIn.Facebook, call.Text("player_facebook_id")),
        BackendMethods.SetPlayerDataGuest => call => AccountMethods.Register(call, SignIn.Guest),
        BackendMethods.SetPlayerDataFB => call => AccountMethods.Register(call, SignIn.Facebook),
        BackendMethods.SetPlayerDataGoogle => call => AccountMethods.Register(call, SignIn.Google),
        BackendMethods.SetPlayerDataApple => call => AccountMethods.Register(call, SignIn.Apple),

        BackendMethods.GetPlayerData => call => call.Db.Players.Get(call.Integer("player_id")),
        BackendMethods.SetPlayerData => PlayerMethods.SetPlayerData,
        BackendMethods.GetPlayerSetting => call => call.Db.Accounts.Settings(call.Integer("player_id")),
        BackendMethods.SetPlayerSetting => PlayerMethods.SetPlayerSetting,
        BackendMethods.SetEmojiSlot => PlayerMethods.SetEmojiSlot,

        BackendMethods.AddGold => EconomyMethods.AddGold,
        BackendMethods.RemoveGold => EconomyMethods.RemoveGold,
        BackendMethods.AddSkill => EconomyMethods.AddSkill,
        BackendMethods.RemoveSkill => EconomyMethods.RemoveSkill,
        BackendMethods.AddMoneyBox => EconomyMethods.AddMoneyBox,
        BackendMethods.SpinEvent => EconomyMethods.SpinEvent,
        BackendMethods.AdsManager => EconomyMethods.AdsManager,
        BackendMethods.BuyItem => Act(EconomyMethods.BuyItem),
        BackendMethods.RankReward => EconomyMethods.RankReward,

        BackendMethods.EggRemove => call => call.Db.Nest.UseEgg(call.PathId),
        BackendMethods.EggCollect => call => call.Db.Nest.Collect(call.PathId),
        BackendMethods.FullEgg => call => call.Db.Nest.Hurry(call.PathId, count: int.MaxValue),
        BackendMethods.AdsEgg => Act(call => call.Db.Nest.Hurry(call.PathId, count: 1)),
        BackendMethods.AddEgg => Act(call => call.Db.Nest.AddEgg(call.PathId)),
        BackendMethods.AddUnlimitedEgg => Act(EconomyMethods.AddUnlimitedEgg),

        BackendMethods.AddExperience => call => MatchMethods.MoveExperience(call, sign: 1),
        BackendMethods.RemoveExperience => call => MatchMethods.MoveExperience(call, sign: -1),
        BackendMethods.SetGameData => MatchMethods.SetGameData,
        BackendMethods.SetGameDataAT => MatchMethods.SetGameDataAT,
        BackendMethods.AddMatch => MatchMethods.AddMatch,
        BackendMethods.UpdateMatch => Act(MatchMethods.UpdateMatch),
        BackendMethods.MatchList => MatchMethods.MatchList,
        BackendMethods.CreateMatchRequest => MatchMethods.CreateMatchRequest,
        BackendMethods.SetMatchRequest => Act(MatchMethods.SetMatchRequest),

        BackendMethods.GetPlayerLeaderBoard => LeaderboardMethods.Players,
        BackendMethods.GetCountryLeaderBoard => LeaderboardMethods.Country,
        BackendMethods.GetFriendLeaderBoard => LeaderboardMethods.Friends,
        BackendMethods.GetATLeaderBoard => LeaderboardMethods.AgainstTime,
        BackendMethods.GetTeamLeaderBoard => LeaderboardMethods.Teams,
        BackendMethods.GetStoryLeaderBoard => LeaderboardMethods.Story,

        BackendMethods.GetFriendList => FriendMethods.GetFriendList,
        BackendMethods.GetFriendRequestList => FriendMethods.GetFriendRequestList,
        BackendMethods.AddNewFriend => Act(call => call.Db.Friends.Ask(call.PlayerId, call.Integer("request_player_id"))),
        BackendMethods.SetFriendStatu => Act(FriendMethods.SetFriendStatu),
        BackendMethods.DeleteFriend => FriendMethods.DeleteFriend,
        BackendMethods.SearchFriend => FriendMethods.SearchFriend,
        BackendMethods.ReportPlayer => Act(FriendMethods.ReportPlayer),
        BackendMethods.GetLocationList => NearbyMethods.GetLocationList,

        BackendMethods.GetMessage => call => InboxMethods.List(call, call.Player("player_a_id"), call.Integer("player_b_id")),
        BackendMethods.SetMessageShow => InboxMethods.SetMessageShow,
        BackendMethods.MessageReward => InboxMethods.MessageReward,
        BackendMethods.GetNotShowedMessageCount => InboxMethods.GetNotShowedMessageCount,

        BackendMethods.GetTeamAndMembers => call => call.Db.Teams.Get(call.Integer("team_id")),
        BackendMethods.CreateTeam => TeamMethods.CreateTeam,
        BackendMethods.SetTeamData => call => call.Db.Teams.Edit(call.PathId, call.Text("team_description"), call.Count("team_avatar_no")),
        BackendMethods.RemoveTeam => call => call.Db.Teams.Dissolve(call.Integer("team_id")),
        BackendMethods.AddTeamMember => call => call.Db.Teams.Join(call.Integer("team_id"), call.PlayerId),
        BackendMethods.RemoveTeamMember => call => call.Db.Teams.Leave(call.Integer("team_id"), call.PlayerId),
        BackendMethods.TeamSearch => TeamMethods.TeamSearch,
        BackendMethods.TeamJoinList => TeamMethods.TeamJoinList,
        BackendMethods.GetTeamChatList => TeamMethods.GetTeamChatList,
        BackendMethods.AddTeamChat => Act(TeamMethods.AddTeamChat),
        BackendMethods.AddTeamChatRequest => Act(call => call.Db.TeamChat.Help(call.Integer("chat_id"), call.PlayerId)),
        BackendMethods.TeamRequestChatControl => Act(call => call.Db.TeamChat.RequireMayAskForEgg(call.PlayerId)),

        _ => null,
    };

    /// <summary>A method whose answer carries no data.</summary>
    private static Func<Call, object> Act(Action<Call> method) => call =>
    {
        // Runs to its end before the answer is made. An exception, such as a Refusal, passes
        // straight through to whoever invoked the delegate, so no success record is built for a
        // call that failed. When the wrapped lambda is a call that returns a value, that value is
        // discarded here, because Action has no result.
        method(call);
        // A new record is made for each call, so no answer is shared between requests. IsSuccess
        // is only ever set to true here; failure is told by the exception and not by a false
        // value.
        return new DB_Empty_Model { IsSuccess = true };
    };
}
