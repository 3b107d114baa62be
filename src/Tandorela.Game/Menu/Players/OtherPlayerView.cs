/*
 * Builds the nodes of the profile window, the enlarged picture and the ban tool, and fills the
 * profile from a player record. Friend requests, reports and bans go to the
 * OtherPlayerPopupContainer passed in, which also decides which buttons are visible and when the
 * profile opens. The picture and the ban tool are opened here, and the tool is closed by the
 * container after a successful ban.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Players;

/// <summary>The window of another player's profile, and the two that open over it: their picture, and the ban tool.</summary>
internal sealed class OtherPlayerView
{
    private const float Width = 1000;
    private const float ToolWidth = 900;
    private const float BigSize = 720;
    /// <summary>
    /// Shared by the profile's opening and by the closing of both the profile and the big picture.
    /// </summary>
    private const float PopTime = 0.3f;

    private readonly PlayerFrameImgManager playerFrameImgManager = PortraitView.Other(280);
    private readonly Label UsernameText = Kit.PlayerText(Theme.Title.Left with { Size = 60, Wraps = false }, 530, 84);
    private readonly Image rank = Kit.Picture(null, 84);
    private readonly Label rankName = Kit.PlayerText(Theme.Caption.Left with { Wraps = false }, 430, 60);
    private readonly Label LastLoginTimeText = Kit.Value(Theme.Small.Left with { Wraps = false }, 430, 46).Named("last-login");
    private readonly Image DragonImage = Kit.Picture(null, 150);
    private readonly Label DragonnameText = Kit.PlayerText(Theme.Heading.Left with { Size = 48, Wraps = false }, 640, 66);
    /// <summary>
    /// Scores are printed as they are. Rates are cut to whole numbers, not rounded, so 66.7 is
    /// shown as 66.
    /// </summary>
    private readonly StatisticsGrid statistics =
        new(Kit.PanelContentWidth(Width), score => $"{score}", rate => $"{(int)rate}");
    private readonly Image bigPicture = Kit.Picture(null, BigSize);
    private readonly TextField banReason = Kit.Field("ban-reason", "ban_reason", Kit.PanelContentWidth(ToolWidth));

    public OtherPlayerView(OtherPlayerPopupContainer popup)
    {
        var inner = Kit.PanelContentWidth(Width);
        var note = Theme.LightBody.Left with { Size = 30, Color = Theme.Lilac, Wraps = false };
        // Positions are measured from the well's centre. The lines beside the icons are 430 wide
        // and centred at 195, so their left edges meet at 195 - 215 = -20.
        var identity = Kit.Well(inner, 320).Holding(
            Kit.Pressable("other-player-picture", 280, 280, playerFrameImgManager).At(-280, 0).Does(ShowBigImage),
            UsernameText.Named("other-player-name").At(150, 100),
            rank.At(-75, 15),
            rankName.At(195, 15),
            Kit.Picture("icons/clock", 64).At(-75, -88),
            Kit.Text("last_login", note, 430, 42).At(195, -66),
            LastLoginTimeText.At(195, -108));
        var dragon = Kit.Well(inner, 150).Holding(
            Kit.Glow(240, Theme.Violet.Top).At(-330, 0),
            DragonImage.At(-330, 6).Floating(5),
            Kit.Text("their_dragon", note, 640, 42).At(100, 36),
            DragonnameText.At(100, -20));

        AddFriend_Button.Does(popup.AddFriendButton);
        ReportPlayer_Button.Does(popup.ReportPlayerButton);
        AdminButton.Does(OpenBanTool);
        OtherPopup = MenuKit.Window("other-player", "profile", Width, ClosePopupContainer,
            new WindowPop(0, PopTime, Ease.OutBounce),
            identity, dragon, statistics, AddFriend_Button, Kit.Row(20, ReportPlayer_Button, AdminButton));

        BigImage = Kit.Veil("big-picture").Hidden();
        // The frame is 800 square around a picture of 720, which leaves 40 on each side. The close
        // button is centred at 370, 370, just past the picture's corner at 360.
        BigImage.Holding(Kit.Frame(BigSize + 80, BigSize + 80).PoppingIn(0, ease: Ease.OutExpo).Holding(
            bigPicture,
            Kit.CloseButton("big-picture-close").At((BigSize / 2) + 10, (BigSize / 2) + 10).Does(CloseBigImage)));

        // The reason is read when the send button is tapped, so it is the text as it stands then.
        AdminContent = MenuKit.Window("ban", "ban_player", ToolWidth, close: null,
            Kit.Emblem("icons/block", Theme.Red),
            banReason,
            Kit.Button("ban-send", "ban", Theme.Red).Does(() => popup.BanPlayer(banReason.Value)));
    }

    public Node OtherPopup { get; }

    public Node BigImage { get; }

    public Node AdminContent { get; }

    public Button AddFriend_Button { get; } =
        Kit.Button("other-player-add", "add_friend", Theme.Green, 700, icon: "icons/add-friend");

    public Button ReportPlayer_Button { get; } =
        Kit.Button("other-player-report", "report", Theme.Violet, 400, 110, "icons/flag");

    public Button AdminButton { get; } = Kit.Button("other-player-ban", "ban", Theme.Red, 400, 110, "icons/block");

    /// <summary>
    /// Fills the nodes without opening the window or keeping the id; the container does both. The
    /// big picture is not touched, as it is taken from the portrait on tapping.
    /// </summary>
    public void Show(DB_User_Data_Model player)
    {
        playerFrameImgManager.OtherPlayer(player);
        statistics.Show(player);
        UsernameText.Text = player.player_username;
        rank.Sprite = Avatars.Shared.CurrentRankIcon(player.player_rank);
        Avatars.Shared.ShowRankName(rankName, player.player_rank);
        LastLoginTimeText.Text = Helper.CalculateRelativeTime(Helper.DateTimeTMP(player.player_last_login_time));
        DragonImage.Sprite = Avatars.Shared.DragonHeadImage(player.player_dragon);
        DragonnameText.Text = player.player_dragon_name;
    }

    private void ShowBigImage()
    {
        // A portrait whose sprite is of another kind, or not set, opens nothing. The with
        // expression makes a copy, so the corner radius of 30 does not alter the small portrait.
        if (playerFrameImgManager.ProfileImage.Sprite is CroppedSprite picture)
        {
            bigPicture.Sprite = picture with { CornerRadius = 30 };
            BigImage.Open();
        }
    }

    private void ClosePopupContainer() => OtherPopup.Close(PopTime);

    private void CloseBigImage() => BigImage.Close(PopTime);

    private void OpenBanTool()
    {
        // The tool is reused, so a reason typed for an earlier player would otherwise still be
        // there.
        banReason.Value = "";
        AdminContent.Open();
    }
}
