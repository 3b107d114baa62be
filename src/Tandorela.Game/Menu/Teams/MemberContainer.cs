/*
 * A row for one team member, with a menu for befriending, viewing or removing that player. Build
 * assembles the widgets, and MemberContainerInitialize fills them from a member record and folds
 * the menu. A tap on the row goes to TeamMembers.ContainerClick, which decides which row's menu is
 * open and answers through ShowMenu. The friend and kick actions lock the menu, await the backend
 * and fold it again.
 */
using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Teams;

/// <summary>One member of the player's team. A tap unfolds a menu under the row.</summary>
internal sealed class MemberContainer : Component
{
    private const float Width = 824;
    private const float Height = 170;

    private readonly PlayerFrameImgManager profileImageObj = PortraitView.Other(136);
    private readonly Label memberNameTMP = Kit.PlayerText(Theme.Strong.Left with { Wraps = false }, 310, 52);
    private readonly Label ownerTMP = Kit.Text("member", PlayerPlate.Detail, 310, 40);
    private readonly Label scoreTMP = Kit.Value(Theme.Strong with { Size = 38, Wraps = false }, 170, 50);
    private readonly Image LeaderIcon = Kit.Picture("icons/crown", 64);
    private readonly Image RankIcon = Kit.Picture(null, 110);
    private readonly Presence onlineStatus = new(310);
    private readonly Node clickedBackground = Kit.Card(Width, Height, Theme.Gold);
    private readonly Node ClickMenuContainer = Kit.Row(12).PoppingIn();
    private readonly Button RequestFriendButton = MenuButton("member-friend", "member_friend", Theme.Green);
    private readonly Button KickOffButton = MenuButton("member-kick", "member_kick", Theme.Red);
    private readonly Shine shinyEffect = new();

    private static UIMachine Menu => UIMachine.Instance;

    public int member_player_id { get; private set; }

    /// <summary>
    /// The crown's visibility is itself the record of leadership, so hiding the icon for another
    /// reason would also change which row TeamMembers.ShineOnLeader finds.
    /// </summary>
    public bool IsLeader => LeaderIcon.Node.Active;

    public bool Clicked => ClickMenuContainer.Active;

    private static TeamMembers Members => Menu.TeamState.Members;

    public void MemberContainerInitialize(DB_Team_Members_Data member)
    {
        // Ownership arrives as text. Exactly "true" gives the crown and the leader caption; other
        // values show a plain member.
        var isLeader = member.member_team_owner == "true";
        member_player_id = member.member_player_id;
        Node.Name = $"member-{member_player_id}";
        profileImageObj.OtherPlayerRow(
            member_player_id, member.player_rank, member.player_country, member.player_image, member.player_auth_type);
        memberNameTMP.Text = Helper.PlayerNameControl(member.player_username);
        (ownerTMP.Key, LeaderIcon.Node.Active) = (isLeader ? "leader_" : "member", isLeader);
        RankIcon.Sprite = Avatars.Shared.CurrentRankIcon(member.player_rank);
        scoreTMP.Text = member.player_total_score.ToString(CultureInfo.InvariantCulture);
        onlineStatus.Show(member.player_online_statu);
        // Comes after the fields are filled so that a row given new data does not keep a menu
        // opened for its earlier member.
        ShowMenu(false);
    }

    public void ShowMenu(bool open)
    {
        ClickMenuContainer.Active = clickedBackground.Active = open;
        // Looked up on each call, so the kick button follows the player's current ownership, not
        // the one at the time the row was built.
        KickOffButton.Node.Active = TeamState.IsOwner;
        // Undoes the lock that RequestFriend and KickOff set before their calls; without it the
        // menu would stay dead after its first use.
        ClickMenuContainer.Interactable = true;
    }

    public void ShinyEffectControl() => shinyEffect.TweenValue(0, 1, 1, position => shinyEffect.Position = position);

    public Node Build()
    {
        var card = Kit.Card(Width, Height).With(shinyEffect).Holding(clickedBackground, Kit.Row(20,
            profileImageObj.Holding(LeaderIcon.At(-42, 50).Turned(25)),
            Kit.Column(0, memberNameTMP, ownerTMP, onlineStatus),
            RankIcon,
            Kit.Column(0, Kit.Picture("icons/trophy", 56), scoreTMP)).At(0, 5));
        ClickMenuContainer.Holding(
            RequestFriendButton.Does(() => RequestFriend().Forget()),
            MenuButton("member-profile", "profile", Theme.Blue)
                .Does(() => Menu.OtherPlayerButton.Raise(member_player_id)),
            KickOffButton.Does(() => KickOff().Forget()));
        var containerButton = Kit.Pressable("member-row", Width, Height, card).Does(() => Members.ContainerClick(this));
        return Kit.Column(8, containerButton, ClickMenuContainer).PoppingIn(0.85f, 0.65f, Ease.OutBounce).With(this);
    }

    private static Button MenuButton(string name, string key, Palette palette) => Kit.Button(name, key, palette, 260, 96);

    private async Task RequestFriend()
    {
        // Keeps a second tap from sending the request again while the first is awaited. ShowMenu
        // lifts the lock whether the request succeeds or not, but the toast appears only on
        // success.
        ClickMenuContainer.Interactable = false;
        if (await ModelContainer.Shared.AddNewFriend(member_player_id))
        {
            Toast.Success(LocaleSelector.GetKeyValue("friend_request_sent"));
        }

        ShowMenu(false);
    }

    private async Task KickOff()
    {
        // Taken before the await because this row may be given another member meanwhile. The
        // removal and the list update must both concern the player who was tapped.
        var (members, kicked) = (Members, member_player_id);
        ClickMenuContainer.Interactable = false;
        var isRemoved = await ModelContainer.Shared.RemoveTeamMember(kicked);
        // Folds the menu and lifts the lock for both outcomes, before the result is looked at.
        ShowMenu(false);
        if (!isRemoved)
        {
            TeamState.TryAgain();
        }
        else if (!IsDestroyed)
        {
            members.Remove(kicked);
        }
    }
}
