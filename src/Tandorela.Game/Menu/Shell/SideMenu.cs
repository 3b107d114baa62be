/*
 * Builds the side menu as a hidden panel over a veil, and slides it in and out. Opening and
 * closing run the same three tweens, scale, fade and position, between a closed and an open pose.
 * The close button, the veil and each row close it, and a row then also raises its signal or shows
 * its page. Both methods cancel running tweens first, so either may interrupt the other halfway.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Shell;

/// <summary>The banner that slides in from the right, with a button for each of the less frequented screens.</summary>
public sealed class SideMenu
{
    /// <summary>
    /// Both places are relative to an anchor at 205, so the panel's centre travels between 230 when
    /// open and 555 when closed.
    /// </summary>
    private const float OpenX = 25;
    private const float ClosedX = 350;
    private const float ClosedScale = 0.75f;
    private const float SlideTime = 0.25f;
    private const float RowWidth = 400;
    private const float RowHeight = 124;

    private readonly Node shortMenuPanel = Kit.Veil("side-menu-veil").Hidden();
    private readonly Node shortMenu;

    public SideMenu(UIMachine ui)
    {
        // Made ahead of the column because its node is also listed in SpinHomeButtonObjects.
        var spin = Row("spin", "icons/wheel", "menu_wheel", ui.RightMenuSpinButton.Raise);
        ui.SpinHomeButtonObjects.Add(spin.Node);

        var rows = Kit.Column(14,
            Row("profile", "icons/profile", "profile", ui.RightMenuProfileButton.Raise),
            Row("friends", "icons/friends", "friends", ui.RightMenuFriendButton.Raise, ui.HaveFriendRequestNotify),
            Row("messages", "icons/mail", "menu_messages", ui.RightMenuMessagesButton.Raise,
                ui.MessageNotifys, ui.SystemMessageNotifys),
            Row("nearby", "icons/location", "menu_nearby", ui.CloseCircleButton.Raise),
            Row("leaderboard", "icons/trophy", "page_leaders", () => ui.ShowPage(State.LEADERBOARD)),
            Row("latest-games", "icons/swords", "menu_latest_games", ui.LatestGamesButton.Raise),
            spin,
            Row("news", "icons/news", "menu_news", ui.RightMenuNewsButton.Raise),
            Row("settings", "icons/settings", "settings", ui.SettingsButton.Raise));

        // All but the first and the last, the profile and the settings, need a server.
        foreach (var row in rows.Children.Take(1..^1))
        {
            // The range goes by position, so a row added before the profile or after the settings
            // changes which rows are covered.
            ui.NeedsServer(row.Get<Button>());
        }

        // Starts in the pose that closing ends in, so the first opening moves like later ones.
        shortMenu = new Node("side-menu").At(ClosedX, 0).Scaled(ClosedScale).Faded(0).Hidden().Holding(
            MainMenuSideBackground.Blocking(),
            rows.At(0, 40),
            Kit.CloseButton("side-menu-close").At(200, 770).Does(CloseShortMenuButton));
        shortMenuPanel.Add(new Button()).Does(Helper.ButtonClickAndVibration).Does(CloseShortMenuButton);
        Node = new Node("side").Holding(shortMenuPanel, new Node("anchor").At(205, 90).Holding(shortMenu));
    }

    public Node Node { get; }

    public Image MainMenuSideBackground { get; } = Kit.Box(620, 1600).Add(new Image { Stretches = true });

    public void OpenShortMenuButton()
    {
        shortMenuPanel.Show();
        // Without this, a close still under way would go on to hide the panel that is being
        // opened.
        shortMenu.CancelTweens();
        shortMenu.Show();
        shortMenu.Interactable = true;
        shortMenu.FadeTo(1, 0.15f);
        // The slide waits for the scaling, so opening takes 0.15 and then 0.25 seconds.
        shortMenu.ScaleTo(1, 0.15f).Then(() => shortMenu.MoveXTo(OpenX, SlideTime).Ease(Ease.OutBack));
    }

    public void CloseShortMenuButton()
    {
        shortMenuPanel.Hide();
        shortMenu.CancelTweens();
        // Set at once, so that no row is pressed while the panel slides away.
        shortMenu.Interactable = false;
        shortMenu.ScaleTo(ClosedScale, 0.1f);
        shortMenu.FadeTo(0, SlideTime);
        // Hiding hangs on the slide, which is as long as the fade, so the panel stays visible
        // until both are done.
        shortMenu.MoveXTo(ClosedX, SlideTime).Then(shortMenu.Hide);
    }

    /// <summary>
    /// Closes the menu before it opens the row's screen. Rows without news pass no lists to the
    /// dots.
    /// </summary>
    private Button Row(string name, Sprite icon, string key, Action open, params IEnumerable<List<Node>> news) =>
        Kit.Pressable($"menu-{name}", RowWidth, RowHeight,
                Kit.Slab(Theme.Violet, RowWidth, RowHeight, radius: 36),
                Kit.Picture(icon, 92).At(-138, 6),
                Kit.Text(key, Theme.Caption.Left with { Size = 36 }, 270, 96).At(52, 6),
                PlayerViews.Dots(news).At((RowWidth / 2) - 14, 46))
            .Does(CloseShortMenuButton)
            .Does(open);
}
