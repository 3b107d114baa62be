/*
 * Runs the friends tab between the stored backend answers and FriendsView. Entering shows the
 * loading sign and starts two loads, one for requests and one for friends, and each fills its own
 * pooled rows when it arrives. The player can leave during any await, so the rows are touched
 * after a load only while the tab is current. Sending or answering a request starts both loads
 * again.
 */
using Tandorela.Engine;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu.Players;
using Tandorela.Game.Menu.Profile;

namespace Tandorela.Game.Menu.Friends;

/// <summary>The friends tab: the search for a player, the requests that wait for an answer, and the friends.</summary>
public sealed class FriendState : ProfileTabState
{
    private readonly FriendsView view;
    private readonly PooledRows<FriendContainer> friendsList;
    private readonly PooledRows<FriendRequestContainer> friendsRequestList;

    public FriendState(UIMachine machine) : base("Friend State", machine, ProfileTab.Friends)
    {
        // The view gets this state while both row lists are still null, so its constructor may
        // bind handlers but not call them. It comes first because the lists need its content
        // nodes.
        view = new FriendsView(Page, this);
        friendsList = new(UIPoolType.FriendContainer, view.friendContent);
        friendsRequestList = new(UIPoolType.FriendRequestContainer, view.friendRequestContent);
        ui.RightMenuFriendButton.Bind(Enter);
    }

    public override void StateEnter()
    {
        base.StateEnter();
        view.ShowLoading();
        Reload();
    }

    /// <summary>The stored friend list stays: the poll for match invitations runs only while it names a friend.</summary>
    public override void StateExit()
    {
        base.StateExit();
        friendsList.Clear();
        friendsRequestList.Clear();
        Store.request_List = null;
        // Otherwise the player found would still be there on the next visit.
        ForgetSearch();
    }

    internal async Task SearchUser()
    {
        if (view.addFriendIF.Value.Length == 0)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("empty_name"));
            return;
        }

        // Searches by the cleaned text, not by what the field shows.
        await Store.SearchFriend(Helper.InputCleaner(view.addFriendIF.Value));
        if (!IsCurrent)
        {
            Store.search_List = null;
        }
        else if (Store.search_List?.responseData is { player_id: > 0 } found)
        {
            view.ShowFound(found);
        }
    }

    internal async Task AddFriend(int request_player_id)
    {
        var isSent = await Store.AddNewFriend(request_player_id);
        // The found row goes even if sending failed, so another try starts with a new search.
        ForgetSearch();
        if (isSent && IsCurrent)
        {
            Toast.Success(LocaleSelector.GetKeyValue("friend_request_sent"));

            // Asking someone who has already asked makes a friendship at once.
            Reload();
        }
    }

    /// <summary>The row goes whatever the backend says. The reload brings it back if the request is still open.</summary>
    internal async Task AnswerRequest(int player_id, bool accepts)
    {
        await Store.SetFriendStatu(player_id, accepts ? "success" : "fail");
        // Asks only for a living menu, not for the current tab, because the reload also sets the
        // request dots outside this tab.
        if (!ui.IsDestroyed)
        {
            Store.request_List = null;
            friendsRequestList.Remove(player_id);
            Reload();
        }
    }

    internal async Task DeleteFriend(int request_player_id)
    {
        await Store.DeleteFriend(request_player_id);
        await GetFriendList();
    }

    private void Reload()
    {
        // Neither load waits for the other, so requests and friends may arrive in either order.
        GetRequestList().Forget();
        GetFriendList().Forget();
    }

    private async Task GetRequestList()
    {
        await Store.GetFriendRequestList();
        if (ui.IsDestroyed)
        {
            return;
        }

        var requests = Store.request_List?.responseData?.friend_list ?? [];
        // The dots are set before the check for the current tab, so they stay right after the
        // player has left it. A missing list counts as no requests.
        ui.HomeState.HaveFriendRequest(requests.Count > 0);
        if (IsCurrent)
        {
            friendsRequestList.Show(requests, request => request.player_id, (row, request) => row.Fill(request));
            view.ShowRequests(friendsRequestList.Rows.Count);
        }
    }

    private async Task GetFriendList()
    {
        await Store.GetFriendList();
        if (IsCurrent)
        {
            var friends = Store.friend_List?.responseData?.friend_list ?? [];
            friendsList.Show(friends, friend => friend.player_id, (row, friend) => row.Fill(friend));
            view.ShowFriends(friendsList.Rows.Count);
        }
    }

    private void ForgetSearch()
    {
        Store.search_List = null;
        view.friendSearchContainer.Hide();
    }
}
