/*
 * Shows one friend and carries out the row's three actions. Build makes the row once and Fill
 * gives it a record, which can happen again with another friend. Battle and DeleteFriend ask first
 * and act only on a yes, while Message opens the conversation directly. Invite then waits for the
 * backend before it touches the menu again.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Friends;

/// <summary>A friend's row, from which they are challenged, written to or removed.</summary>
internal sealed class FriendContainer : Component
{
    private readonly FriendPlate plate = new(actions: 3);
    private readonly Button ChallengeButton =
        Kit.IconButton("friend-challenge", "icons/swords", Theme.Green, FriendsView.ActionSize);
    /// <summary>
    /// Stands empty until the first Fill, so that the handlers never meet a null record.
    /// </summary>
    private DB_Friend_List friend = new();

    private static ModelContainer Store => ModelContainer.Shared;

    private static UIMachine Menu => UIMachine.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    private static GameModManager RunMode => GameModManager.Instance;

    public Node Build() => Kit.ListRow("friend", FriendsView.RowWidth, PlayerPlate.RowHeight, null,
        plate.Player.OpeningProfile(),
        Kit.Box(FriendsView.ActionSize, FriendsView.ActionSize).Holding(ChallengeButton.Does(Battle)),
        Kit.IconButton("friend-message", "icons/chat", Theme.Blue, FriendsView.ActionSize).Does(Message),
        Kit.IconButton("friend-delete", "icons/trash", Theme.Red, FriendsView.ActionSize).Does(DeleteFriend)).With(this);

    /// <summary>
    /// Replaces the whole record, and with it the friend that the buttons act on from then on.
    /// </summary>
    public void Fill(DB_Friend_List record)
    {
        friend = record;
        plate.Player.Show(friend, friend.player_image, friend.player_auth_type);
        plate.ShowStanding(friend.player_online_statu, friend.team_name);
        // Read after ShowStanding, which is what receives this friend's online status.
        ChallengeButton.Interactable = plate.Presence.IsOnline;
        // The setting is text, and the button shows for exactly "true"; "True" or "1" would hide
        // it.
        ChallengeButton.Node.Active = Store.GameSettings.game_live_match_request == "true";
    }

    /// <summary>
    /// Both players enter the match with the same link, by which the game server pairs them. An invitation that does not go
    /// out leaves the player on the list, told so.
    /// </summary>
    private static async Task Invite(int player_id)
    {
        // Both are read before the wait, so that what follows it works with the menu the challenge
        // came from, whatever Instance has become.
        var (ui, run) = (Menu, RunMode);
        // The link ends in the challenger's own name, not the friend's.
        var link = run.deepLinkCallbackURL + Store.Player.player_username;
        var matchRequest = await Store.CreateMatchRequest(player_id, link);
        // The player may have left the menu during the wait; its popups and pages are then left
        // alone, even if the invitation went out.
        if (ui.IsLeaving)
        {
            return;
        }

        Popups.MiniClosePanel();
        if (matchRequest)
        {
            // The link has to be in place before the match is opened.
            run.deeplinkURL = link;
            ui.OpenSpesificMatch();
        }
        else
        {
            // The backend keeps quiet about a refused invitation, so the row says it did not go out.
            Toast.Failure(LocaleSelector.GetKeyValue("please_try_again"));
        }
    }

    private void Battle()
    {
        // Copied before the question, since the row may be filled with another friend while it is
        // open; the yes still invites the one who was asked about.
        var invited = friend.player_id;
        MenuKit.Ask("re_tutorial_title", "match_request_description", yes: () => Invite(invited).Forget());
    }

    /// <summary>
    /// Messages and removal go by request_player_id, but a challenge goes by player_id, so the two
    /// must not be swapped.
    /// </summary>
    private void Message() => Menu.MessagesState
        .OpenConversation(friend.MessageInboxID, friend.request_player_id, friend.player_username);

    private void DeleteFriend()
    {
        // Taken before the question for the same reason as in Battle: a refilled row must not
        // change who is removed.
        var (popups, parting) = (Popups, friend.request_player_id);
        MenuKit.Ask("warning", "are_you_sure_delete_friend", yes: () =>
        {
            popups.MiniClosePanel();
            Menu.FriendState.DeleteFriend(parting).Forget();
        });
        // Ask is given only a text's key, so the sentence with the friend's name is set after it.
        popups.MiniDescription($" {friend.player_username}  {LocaleSelector.GetKeyValue("are_you_sure_delete_friend")}");
    }
}
