/*
 * Builds the friends tab once and then switches its parts on as FriendState reports what has
 * arrived. ShowLoading hides everything in the list, and ShowRequests, ShowFriends and ShowFound
 * each bring back their own part. The rows of requests and friends come from the pools declared
 * here, while the found player has a single fixed row. Presses go back to FriendState, apart from
 * the two share buttons.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Friends;

/// <summary>The friends tab: a search field, one list of the player found, requests and friends, and two ways to share.</summary>
internal sealed class FriendsView
{
    public const float RowWidth = 960;
    public const float ActionSize = 104;

    private const float Width = Theme.ContentWidth;
    private const float ListHeight = 1240;
    private const int LongestName = 32;

    /// <summary>
    /// Looked up at each press, not when the view is built.
    /// </summary>
    private static ShareManager Sharing => ShareManager.Instance;

    private readonly ScrollView list = Kit.List("friend-list", Width, ListHeight - 12);
    private readonly Node loading = Kit.Loading();
    private readonly PlayerPlate found;
    private readonly Label foundRank;
    private readonly Button sendButton = Kit.IconButton("friend-add", "icons/add-friend", Theme.Green, ActionSize);
    private readonly ListHeading requestsHeading = new("icons/add-friend", "friend_requests", RowWidth);
    private readonly ListHeading FriendLineContainer = new("icons/friends", "friends", RowWidth);
    private readonly Node friendEmpty = Kit.Column(0, Kit.Box(0, 160), Kit.EmptyState("icons/friends", "no_friends", 720));

    private readonly Label NotificationNoFriendContainer =
        Kit.Text("no_friend_requests", Theme.LightBody with { Size = 34, Color = Theme.Lilac }, RowWidth, 80);

    public FriendsView(Node page, FriendState state)
    {
        // One button leaves 960 - 40 - 124 = 796 for the plate.
        var plateWidth = PlateWidth(actions: 1);
        foundRank = Kit.PlayerText(PlayerPlate.Detail, PlayerPlate.LineWidth(plateWidth), 42);
        found = new PlayerPlate(plateWidth, foundRank);
        friendSearchContainer = Kit.ListRow("found-player", RowWidth, PlayerPlate.RowHeight, Theme.GiltPaper,
            found.OpeningProfile(), sendButton).Hidden();
        sendButton.Does(() =>
        {
            // Stops a second request to the same player. ShowFound unlocks the button for the next
            // one.
            sendButton.Interactable = false;
            return state.AddFriend(found.PlayerId);
        });
        // The submitted text is ignored, since SearchUser reads the field itself. Enter and the
        // search button thus take the same path.
        addFriendIF.Submitted.Bind(_ => state.SearchUser().Forget());

        // The order of the children is the order down the list. Each section holds both its rows
        // and its note for an empty list, and the count decides which is active.
        list.Content.Holding(
            friendSearchContainer,
            requestsHeading, NotificationNoFriendContainer, friendRequestContent,
            FriendLineContainer, friendEmpty, friendContent);
        page.Holding(
            Kit.Row(20,
                addFriendIF,
                Kit.IconButton("friend-search", "icons/search", Theme.Blue).Does(state.SearchUser)).At(0, 560),
            Kit.Well(Width, ListHeight).Holding(list, loading).At(0, -140),
            Kit.Row(20,
                Kit.Button("share-challenge", "challenge_friend", Theme.Violet, 490, 130, "icons/link")
                    .Does(() => Sharing.RequestFriendMatchLink()),
                Kit.Button("share-invite", "invite_friend", Theme.Green, 490, 130, "icons/share")
                    .Does(ShareManager.InviteFriend)).At(0, -850));
    }

    /// <summary>
    /// The 130 taken off leaves room for the search button and the gap of 20 beside it.
    /// </summary>
    public TextField addFriendIF { get; } = Kit.Field("friend-name", "friend_search", Width - 130, LongestName);

    public Node friendSearchContainer { get; }

    public Node friendRequestContent { get; } = Kit.Column(16);

    public Node friendContent { get; } = Kit.Column(16);

    /// <summary>
    /// Each factory returns a finished row with its handlers bound, so FriendState has only to fill
    /// it.
    /// </summary>
    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
    [
        new(UIPoolType.FriendContainer, 6, () => new FriendContainer().Build()),
        new(UIPoolType.FriendRequestContainer, 2, () => new FriendRequestContainer().Build()),
    ];

    /// <summary>What a row leaves for its player beside its buttons.</summary>
    public static float PlateWidth(int actions) => RowWidth - 40 - (actions * (ActionSize + 20));

    public void ShowLoading()
    {
        // Hides the notes for empty lists too, so that "no friends" is not claimed before the
        // answer is in.
        foreach (var part in list.Content.Children)
        {
            part.Hide();
        }

        addFriendIF.Value = "";
        list.Position = 1;
        loading.Show();
    }

    public void ShowFound(DB_SearchFriend_Model player)
    {
        found.ShowFound(player, player.player_image, player.player_auth_type);
        Avatars.Shared.ShowRankName(foundRank, player.player_rank);
        // Must be unlocked here, because the last request sent left it locked.
        sendButton.Interactable = true;
        addFriendIF.Value = "";
        friendSearchContainer.Show();
        // The found row is first in the list, so the list returns to the position it has on entry.
        list.Position = 1;
    }

    public void ShowRequests(int count)
    {
        // The heading is shown for a count of 0 as well, with the note below it in place of the
        // rows.
        requestsHeading.Show(count);
        (friendRequestContent.Active, NotificationNoFriendContainer.Node.Active) = (count > 0, count == 0);
    }

    public void ShowFriends(int count)
    {
        FriendLineContainer.Show(count);
        (friendContent.Active, friendEmpty.Active) = (count > 0, count == 0);
        // Only the friends end the loading sign; requests that arrive first appear while it still
        // shows.
        loading.Hide();
    }
}
