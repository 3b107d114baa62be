/*
 * Opens another player's profile and carries out its buttons: friend request, report and ban.
 * OpenPopupContainer fetches the record and has OtherPlayerView show it, and the view's buttons
 * call back into this class, which uses shownId as their target. IsFriendOrAsked also serves the
 * nearby panel.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Players;

/// <summary>Another player's profile, from which they can be befriended, reported and, by an administrator, banned.</summary>
public sealed class OtherPlayerPopupContainer : Component, ISingleton
{
    private readonly OtherPlayerView view;
    /// <summary>
    /// Changes when a profile is put on display, not when it is asked for, so the buttons match
    /// what the window shows.
    /// </summary>
    private int shownId;

    /// <summary>
    /// The view is given this object before it is complete, so its constructor may keep the methods
    /// as handlers but must not call them.
    /// </summary>
    private OtherPlayerPopupContainer() => view = new OtherPlayerView(this);

    /// <summary>For the scene's popup layer to hold.</summary>
    public ReportForm ReportPanel { get; } = new();

    private static ModelContainer Store => ModelContainer.Shared;

    private static PopupManager Popups => PopupManager.Instance;

    private static bool IsAdmin => Store.Player.player_type == "admin";

    public static OtherPlayerPopupContainer Build()
    {
        var popup = new OtherPlayerPopupContainer();
        var view = popup.view;
        return new Node("other-player-windows").Holding(view.OtherPopup, view.BigImage, view.AdminContent).Add(popup);
    }

    public async Task OpenPopupContainer(int player_id)
    {
        var popups = Popups.Refresh(true);
        var answer = await Store.GetOtherPlayerData(player_id, showWarning: true);
        if (answer is { HasData: true })
        {
            var isOther = player_id != Store.Player.player_id;
            view.AddFriend_Button.Node.Active = view.ReportPlayer_Button.Node.Active = isOther;
            view.AdminButton.Node.Active = IsAdmin;
            // Show sets shownId before the friendship check is awaited. If profile 7 is opened and
            // then 9, the late answer for 7 finds shownId 9 and leaves the button alone.
            Show(answer.responseData);

            // The profile is there at once; whether friendship is still to be offered takes two more answers.
            if (isOther && await IsFriendOrAsked(player_id) && shownId == player_id)
            {
                view.AddFriend_Button.Node.Hide();
            }
        }
        else
        {
            Toast.Failure(LocaleSelector.GetKeyValue("try_again"));
        }

        popups.Refresh(false);
    }

    internal async Task AddFriendButton()
    {
        var popups = Popups.Refresh(true);
        if (await Store.AddNewFriend(shownId))
        {
            view.AddFriend_Button.Node.Hide();
            Toast.Success(LocaleSelector.GetKeyValue("friend_request_sent"));
        }

        popups.Refresh(false);
    }

    internal void ReportPlayerButton() => ReportPanel.Open(shownId);

    internal async Task BanPlayer(string banReason)
    {
        // Tested again on sending, since the button's visibility was settled when the profile
        // opened.
        if (!IsAdmin)
        {
            return;
        }

        if (banReason.Length == 0)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("ban_reason_empty"), closeTime: 3);
        }
        else if (await Store.SetPlayerDataBan(banReason, shownId))
        {
            // Closing on success alone leaves the tool open, with the typed reason, for another
            // try after a failure.
            view.AdminContent.Close();
        }
        else
        {
            Toast.Failure(LocaleSelector.GetKeyValue("try_again"));
        }
    }

    /// <summary>A list that does not load counts as empty.</summary>
    internal static async Task<bool> IsFriendOrAsked(int player_id)
    {
        // Their requests tell whether the signed-in player has already asked; the own friend list
        // tells whether the two are friends. The lists are fetched one after the other, even if
        // the first would settle it.
        var theirRequests = (await Store.GetOtherPlayerFriendRequestList(player_id))?.responseData?.friend_list ?? [];
        var ownFriends = (await Store.GetOtherPlayerFriendList())?.responseData?.friend_list ?? [];
        return theirRequests.Any(request => request.player_id == Store.Player.player_id)
            || ownFriends.Any(friend => friend.player_id == player_id);
    }

    private void Show(DB_User_Data_Model player)
    {
        if (!IsDestroyed)
        {
            shownId = player.player_id;
            view.Show(player);
            Node.BringToFront();
            view.OtherPopup.Open();
        }
    }
}
