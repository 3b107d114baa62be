using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Online.Chat;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Teams;

/// <summary>The page of the teams: locked below Silver, and then either the search for a team or the player's own.</summary>
public sealed class TeamState : PageState
{
    public const int MaxMemberLimit = 10;

    private const int SilverLevel = 3;
    private const float ChatTimeRemaining = 3;

    private readonly TeamView view;
    private float currentChatTimeRemaining = ChatTimeRemaining;

    private static AudioManager Audio => AudioManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public TeamState(UIMachine machine) : base("TeamState", machine, State.TEAM)
    {
        Editor = new TeamEditor(ui, this);
        Finder = new TeamFinder(this);
        Chat = new TeamChat(ui, this);
        Members = new TeamMembers(ui, this);
        view = new TeamView(ui, Page, this);
    }

    public override bool IsReturnedTo => true;

    /// <summary>The player's team, once it has been loaded.</summary>
    internal static DB_Teams_Data_Model? Team => Store.teams_Data?.responseData;

    internal static bool IsOwner => Team?.team_owner_player_id == Store.Player.player_id;

    internal TeamEditor Editor { get; }

    internal TeamFinder Finder { get; }

    internal TeamChat Chat { get; }

    internal TeamMembers Members { get; }

    private static bool IsUnlocked => Avatars.Shared.IndexOfRank(Store.Player.player_rank) >= SilverLevel;

    private static bool HasTeam => Store.Player.player_team_id > 0;

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
    [
        new(UIPoolType.JoinTeamContainer, 0, () => new JoinTeamContainer().Build()),
        new(UIPoolType.TeamJoinListContainer, 6, () => new JoinTeamContainer().Build()),
        new(UIPoolType.TeamMemberContainer, 4, () => new MemberContainer().Build()),
        new(UIPoolType.TeamMessageContainer, 8, () => new TeamMessageContainer().Build()),
    ];

    public override void StateEnter()
    {
        StopMenuParticles();
        StateParticleController.ControlParticles(ui.Shell.Particles.TeamStateParticles, play: true);
        ShowLayout();
        if (IsUnlocked && RequireChat())
        {
            TeamInitialize().Forget();
        }
    }

    public override void StateUpdate()
    {
        if (HasTeam && ui.Chat.isConnected && (currentChatTimeRemaining -= ui.World.Clock.DeltaTime) < 0)
        {
            currentChatTimeRemaining = ChatTimeRemaining;
            if (IsUnlocked)
            {
                CHT_ClientSend.GetTeamChat(Store.Player.player_team_id);
                Members.ShineOnLeader();
            }
        }
    }

    /// <summary>A message just sent is enough news for now: the next poll waits its full time.</summary>
    internal void ResetChatTimer() => currentChatTimeRemaining = ChatTimeRemaining;

    public override void StateExit()
    {
        StateParticleController.ControlParticles(ui.Shell.Particles.TeamStateParticles, play: false);
        ClearTeamState();
    }

    /// <summary>Readies the page for sliding into sight, and tells the backend when teams have first been unlocked.</summary>
    public async Task TeamPanelControl()
    {
        ShowLayout();
        if (IsUnlocked && Store.Player.player_team_panel_statu == "false")
        {
            await Store.SetPlayerData("player_team_panel_statu", "true", false);
        }
    }

    public void TeamPanelsController()
    {
        ShowLayout();
        if (HasTeam)
        {
            DefaultTeamData();
        }
        else
        {
            ClearTeamState();
            Store.teams_Data_MODAL = null;
            Finder.Open();
        }
    }

    /// <summary>Shows the team's name, icon, description and size.</summary>
    public void DefaultTeamData()
    {
        view.teamNameTMP.Text = Team?.team_name ?? "";
        view.teamDescriptionTMP.Text = Team?.team_description ?? "";
        view.memberLimitTMP.Text = $"{Team?.team_members.Count ?? 0}/{MaxMemberLimit}";
        view.TeamIcon.Sprite = IconOf(Team?.team_avatar_no ?? 0);
    }

    /// <summary>Nobody chooses icon 0, so a team that has it shows the first.</summary>
    internal static Sprite IconOf(int team_avatar_no) => Avatars.Shared.teamAvatars[Math.Max(team_avatar_no, 1)];

    internal static void TryAgain() => Toast.Failure(LocaleSelector.GetKeyValue("try_again"));

    /// <summary>Whether the chat server is there. If not, the player is offered a retry.</summary>
    internal bool RequireChat()
    {
        ui.ServerPopup.SetServerPopup(this, ServerPopupCloseAction);
        return ui.Chat.isConnected;
    }

    internal async Task TeamInitialize()
    {
        ClearTeamState();
        var popups = Popups.Refresh(true);
        await Store.GetTeamAndMembers();
        popups.Refresh(false);
        if (!IsCurrent)
        {
            return;
        }

        TeamPanelsController();
        if (HasTeam)
        {
            if (Team is null)
            {
                TryAgain();
            }

            await Chat.Open();
        }
    }

    /// <summary>Shows the team that the player has just founded or joined.</summary>
    internal async Task Welcome()
    {
        Audio.PlayEffect("effects/reward-claim");
        await TeamInitialize();
        if (IsCurrent)
        {
            view.Celebrate();
        }
    }

    /// <summary>The owner dissolves the team; anyone else leaves it.</summary>
    internal void LeaveOrRemoveTeamButton()
    {
        if (Team is not null)
        {
            MenuKit.Ask("page_team", IsOwner ? "team_dissolve_question" : "team_leave_question", yes: () => Leave().Forget());
        }
    }

    private async Task Leave()
    {
        var popups = Popups.MiniClosePanel().Refresh(true);
        var dissolves = IsOwner;
        await (dissolves ? Store.RemoveTeam() : Store.RemoveTeamMember(Store.Player.player_id));
        popups.Refresh(false);
        if (HasTeam)
        {
            // A leave whose answer was lost may have happened all the same: the team is shown as the backend has it.
            TryAgain();
            if (IsCurrent)
            {
                await TeamInitialize();
            }
        }
        else if (IsCurrent && !dissolves)
        {
            // After a dissolution the store has asked for this itself.
            TeamPanelsController();
        }
    }

    private void ShowLayout()
    {
        view.TeamInfoPanel.Active = !IsUnlocked;
        view.joinTeamContainer.Active = IsUnlocked && !HasTeam;
        view.yourTeamContainer.Active = IsUnlocked && HasTeam;
    }

    private void ClearTeamState()
    {
        Store.teams_Data = null;
        Chat.Clear();
        Members.ClearMemberList();
        Editor.Close();
    }

    private void ServerPopupCloseAction()
    {
        ui.ShowPage(State.HOME);
        ui.ChangeState(ui.HomeState);
    }
}
