/*
 * Fetches a nearby player's record, decides which actions to offer, and opens one reusable window
 * filled with it. OpenPopupContainer does the fetching and sets the buttons, then Show fills the
 * labels and keeps the id that both buttons act on later. The friendship check and the report form
 * are borrowed from OtherPlayerPopupContainer, so its instance must exist before the report button
 * is tapped.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Nearby;

/// <summary>The panel of a nearby player, from which they can be befriended or reported.</summary>
internal sealed class NearbyOtherPlayerInfo : IHasNode
{
    private const float Width = 880;

    private readonly PlayerFrameImgManager avatar = PortraitView.Other(300);
    private readonly Label UsernameTMP = Kit.PlayerText(Theme.Title with { Wraps = false }, Kit.PanelContentWidth(Width), 96);
    private readonly Node DistanceTMP = Kit.Counter("nearby-distance", "icons/location", 420);
    private readonly Label LastLoginContentTMP =
        Kit.Value(Theme.Small with { Wraps = false }, 600, 46).Named("nearby-last-login");
    private readonly Button AddFriendButt = Kit.Button("nearby-add", "add_friend", Theme.Green, 700, icon: "icons/add-friend");
    private readonly Button ReportButt = Kit.Button("nearby-report", "report", Theme.Violet, 400, 110, "icons/flag");
    /// <summary>
    /// Set in Show, so the buttons act on the player on display and not on one whose data is still
    /// loading.
    /// </summary>
    private int player_id;

    public NearbyOtherPlayerInfo() => Node = MenuKit.Window("nearby-panel", "menu_nearby", Width, close: null,
        Kit.Box(300, 300).Holding(Kit.Glow(560, Theme.Blue.Top), avatar),
        UsernameTMP,
        DistanceTMP,
        Kit.Column(0, Kit.Text("last_login", Theme.LightBody with { Size = 30, Color = Theme.Lilac }, 600, 42),
            LastLoginContentTMP),
        AddFriendButt.Does(AddFriendButton),
        ReportButt.Does(() => PlayerPopup.ReportPanel.Open(player_id)));

    public Node Node { get; }

    private static ModelContainer Store => ModelContainer.Shared;

    private static OtherPlayerPopupContainer PlayerPopup => OtherPlayerPopupContainer.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public async Task OpenPopupContainer(int playerID, string distance)
    {
        // The result is kept so that the closing call goes to the same object, even if the shared
        // instance changes during the awaits.
        var popups = Popups.Refresh(true);
        if (await Store.GetOtherPlayerData(playerID, showWarning: true) is { HasData: true } answer)
        {
            var isOther = playerID != Store.Player.player_id;
            // The check needs two more answers and is awaited before Show, so the window opens
            // with its buttons settled. For the signed-in player's own id, isOther is false and
            // the && skips those requests.
            AddFriendButt.Node.Active = isOther && !await OtherPlayerPopupContainer.IsFriendOrAsked(playerID);
            ReportButt.Node.Active = isOther;
            Show(answer.responseData, distance);
        }
        else
        {
            Toast.Failure(LocaleSelector.GetKeyValue("try_again"));
        }

        popups.Refresh(false);
    }

    private void Show(DB_User_Data_Model player, string distance)
    {
        // The awaits before this call can outlast the node, in which case nothing is filled or
        // opened.
        if (!Node.IsDestroyed)
        {
            (player_id, UsernameTMP.Text, DistanceTMP.Caption.Text) = (player.player_id, player.player_username, distance);
            LastLoginContentTMP.Text = Helper.CalculateRelativeTime(Helper.DateTimeTMP(player.player_last_login_time));
            avatar.OtherPlayer(player);
            Node.Open();
        }
    }

    private async Task AddFriendButton()
    {
        var popups = Popups.Refresh(true);
        if (await Store.AddNewFriend(player_id))
        {
            Toast.Success(LocaleSelector.GetKeyValue("friend_request_sent"));
        }

        popups.Refresh(false);
        // The window closes whether or not the request went through; just the success toast
        // depends on the answer.
        Node.Close();
    }
}
