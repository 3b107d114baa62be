using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Home;

/// <summary>
/// The menu's first screen. Each entry brings the header up to date and settles what is still owed to or by the player.
/// </summary>
public sealed partial class HomeState : PageState
{
    private const float DecorationLift = 1.05f;
    private const float ButtonsOutTime = 0.1f;

    private readonly HomeView view;
    private readonly SeasonReward season;
    private readonly Countdown countdown = new();

    /// <summary>What bobs over the island while it is in sight.</summary>
    private readonly List<Node> decorations = [];

    /// <summary>When the next egg is ready; null while none is on its way.</summary>
    private DateTime? finishTime;

    public HomeState(UIMachine machine) : base("HomeState", machine, State.HOME)
    {
        view = new HomeView(ui, Page, Entrance, decorations);
        season = new SeasonReward(ui);
        AnnouncementView.Build(ui);
    }

    public override bool IsReturnedTo => true;

    public override void StateEnter()
    {
        ScaleIn();
        ui.Shell.Tweens.HomeMoveSpritePingPong(decorations, DecorationLift);
        StateParticleController.ControlParticles(ui.Shell.Particles.MainMenuParticles, play: true);

        ShowRank();
        view.ConnectionsButton.Active = Store.Player.player_auth_type == "none";
        CalculateRemainingTime();
        GetSystemMessage();

        season.SeasonInfo().Forget();
        ui.TeamState.TeamPanelControl().Forget();
        LoadData().Forget();
    }

    public override void StateUpdate() => CalculateTime();

    public override void StateExit()
    {
        ScaleOut(ButtonsOutTime);
        ui.Shell.SideMenu.CloseShortMenuButton();
    }

    /// <summary>Puts the player's own dragon on the pedestal, with its name and its power.</summary>
    public void ShowDragon()
    {
        var player = Store.Player;
        view.Dragon.Show(DragonLook.ByNumber[player.player_dragon]);
        view.DragonName.Text = player.player_dragon_name;
        view.DragonNameBar.Active = player.player_dragon_name.Length > 0;
        RacePowerActive();
    }

    public void HaveMessageNotify(bool on) => Switch(ui.MessageNotifys, on);

    public void HaveFriendRequest(bool on) => Switch(ui.HaveFriendRequestNotify, on);

    public void HaveSystemMessageNotify(bool on) => Switch(ui.SystemMessageNotifys, on);

    /// <summary>Marks the inbox while it holds a gift that has not been taken.</summary>
    public void GetSystemMessage()
    {
        if (Store.systemMessages_MODALLIST?.inbox_list is [_, ..] inbox)
        {
            HaveSystemMessageNotify(inbox.Exists(entry => entry.message_detail.inbox_gifts_status == "false"));
        }
    }

    private static void Switch(List<Node> dots, bool on) => dots.ForEach(dot => dot.Active = on);

    private void ShowRank()
    {
        ui.UserExperience();
        ui.ExperienceIndexOf();
        ui.AllRankImages();
        ui.ProfileFrames();
        ui.UserAllSliderExperience();
        ui.ChangeHeaderForRank();
    }

    private void RacePowerActive()
    {
        view.RaceImage.Sprite = Avatars.Shared.DragonRaceSprites[Store.Player.player_dragon];
        view.DragonRaceActiveTMP.Key = Avatars.Shared.DragonActiveTableName();
    }

    /// <summary>
    /// A slot whose date cannot be read is ready. The countdown follows one slot, and does not go on to the next.
    /// </summary>
    private void CalculateRemainingTime()
    {
        TimeIsUp();
        ui.DragonEggRemainingTime();
        finishTime = ui.RemainingTime.Select(DateText.Read).Where(date => date > World.Clock.Now).Min();
    }

    private void CalculateTime()
    {
        if (finishTime <= World.Clock.Now)
        {
            TimeIsUp();
        }
        else if (finishTime is { } time)
        {
            TimeIsNotUp(time);
        }
    }

    private void TimeIsNotUp(DateTime time)
    {
        if (countdown.Tick(time - World.Clock.Now) is { } left)
        {
            view.DragonNestIconTMP.Text = $" {left}";
        }
    }

    private void TimeIsUp()
    {
        finishTime = null;
        countdown.Reset();
        view.DragonNestIconTMP.Key = "ready";
    }
}
