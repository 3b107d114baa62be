/*
 * Shows one player who asks to be a friend, with a button to accept and one to decline. The pool
 * calls Build once per row, and Fill then gives the row its request. Both buttons end in Answer,
 * which locks the row and hands the player's id to FriendState.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Friends;

/// <summary>The row of a friend request. It takes one answer.</summary>
internal sealed class FriendRequestContainer : Component
{
    /// <summary>
    /// Two buttons leave the plate 960 - 40 - 2 * 124 = 672.
    /// </summary>
    private readonly FriendPlate plate = new(actions: 2);

    private static UIMachine Menu => UIMachine.Instance;

    public Node Build() => Kit.ListRow("friend-request", FriendsView.RowWidth, PlayerPlate.RowHeight, null,
        plate.Player.OpeningProfile(),
        Kit.IconButton("request-accept", "icons/check", Theme.Green, FriendsView.ActionSize).Does(AcceptFriend),
        Kit.IconButton("request-decline", "icons/close", Theme.Red, FriendsView.ActionSize).Does(CancelFriend)).With(this);

    public void Fill(DB_RequestFriend_List request)
    {
        // Rows are reused, and Answer left this one locked.
        Node.Interactable = true;
        plate.Player.Show(request, request.player_image, request.player_auth_type);
        plate.ShowStanding(request.player_online_statu, request.team_name);
    }

    private Task AcceptFriend() => Answer(accepts: true);

    private Task CancelFriend() => Answer(accepts: false);

    private Task Answer(bool accepts)
    {
        // Locked before the call, so a second tap cannot send another answer while the first is
        // under way.
        Node.Interactable = false;
        return Menu.FriendState.AnswerRequest(plate.Player.PlayerId, accepts);
    }
}
