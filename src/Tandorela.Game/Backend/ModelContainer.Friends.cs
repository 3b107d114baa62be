using Tandorela.Engine;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    /// <summary>False from the start of <see cref="GetLocationList"/> until its answer is stored.</summary>
    public bool nearbyControl { get; set; }

    public Task GetFriendList() =>
        Call<DB_Friend_Model>(BackendMethods.GetFriendList, [OwnId]).OnSuccess(answer => friend_List = answer).Send();

    public Task GetFriendRequestList() =>
        Call<DB_RequestFriend_Model>(BackendMethods.GetFriendRequestList, [OwnId]).OnSuccess(answer => request_List = answer).Send();

    /// <summary>The friend requests that another player has received, or null.</summary>
    public Task<DB_Base_Model<DB_RequestFriend_Model>?> GetOtherPlayerFriendRequestList(int player_id) =>
        Call<DB_RequestFriend_Model>(BackendMethods.GetFriendRequestList, [$"I|player_id|{player_id}"]).Fetch();

    /// <summary>The signed-in player's own friends, in which to look another player up; or null. Nothing is stored.</summary>
    public Task<DB_Base_Model<DB_Friend_Model>?> GetOtherPlayerFriendList() =>
        Call<DB_Friend_Model>(BackendMethods.GetFriendList, [OwnId]).Fetch();

    public Task<bool> AddNewFriend(int request_player_id) =>
        Call<DB_Empty_Model>(BackendMethods.AddNewFriend, [OwnId, Other(request_player_id)]).Toasting().Send();

    /// <param name="friend_type">"success" accepts the request, "fail" declines it.</param>
    public Task SetFriendStatu(int request_player_id, string friend_type) =>
        Call<DB_Empty_Model>(BackendMethods.SetFriendStatu, [OwnId, Other(request_player_id), $"S|friend_type|{friend_type}"])
            .Toasting()
            .Send();

    public Task DeleteFriend(int request_player_id) => Call<DB_Friend_Model>(BackendMethods.DeleteFriend, [OwnId, Other(request_player_id)])
        .Toasting()
        .OnSuccess(answer => friend_List = answer)
        .Send();

    public Task SearchFriend(string player_username) =>
        Call<DB_SearchFriend_Model>(BackendMethods.SearchFriend, [OwnId, $"S|player_username|{player_username}"])
            .Toasting()
            .OnSuccess(answer => search_List = answer)
            .Send();

    /// <summary>A report that is accepted closes the report panel.</summary>
    public Task<bool> ReportPlayer(int reportedPlayerID, string reportContent) =>
        Call<DB_Empty_Model>(
                BackendMethods.ReportPlayer, [OwnId, $"I|reported_player_id|{reportedPlayerID}", $"S|report_content|{reportContent}"])
            .OnSuccess(_ => PopupManager.Live?.CloseReportPanel(true))
            .Send();

    /// <summary>Reads the players nearby.</summary>
    public Task GetLocationList()
    {
        if (!GameMod.IsOffline)
        {
            nearbyControl = false;
        }

        return Call<DB_Location_Model>(BackendMethods.GetLocationList, [OwnId])
            .Toasting()
            .OnSuccess(answer => (location_list, nearbyControl) = (answer, true))
            .Send();
    }

    /// <summary>Invites a friend to a match. False offline.</summary>
    public Task<bool> CreateMatchRequest(int request_player_id, string request_link) =>
        Call<DB_Request_Match_Model>(BackendMethods.CreateMatchRequest, [Other(request_player_id), $"S|request_link|{request_link}"])
            .OnSuccess(answer => request_match_data = answer)
            .Send(offline: false);

    /// <summary>Marks an invitation as answered. False offline.</summary>
    public Task<bool> SetMatchRequest(int request_id) => Call<DB_Empty_Model>(BackendMethods.SetMatchRequest, [$"I|request_id|{request_id}"])
        .OnSuccess(_ => request_match_data = null)
        .Send(offline: false);

    private static string Other(int request_player_id) => $"I|request_player_id|{request_player_id}";
}
