using Tandorela.Engine;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;
using Tandorela.Game.Online.Chat;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Teams;

/// <summary>The window with the team's members, from which one also leaves or edits the team.</summary>
internal sealed class TeamMembers
{
    private const float Width = 980;
    private const float OpenTime = 0.2f;

    private readonly TeamState team;
    private readonly Node teamInfoContainer;
    private readonly Button EditTeamButton;
    private readonly Button leaveButton;
    private readonly ListWell<MemberContainer> teamMemberList =
        new("members", UIPoolType.TeamMemberContainer, Kit.PanelContentWidth(Width), 1080, "icons/friends", "please_wait");

    public TeamMembers(UIMachine ui, TeamState team)
    {
        this.team = team;
        EditTeamButton = Kit.Button("team-edit-open", "team_edit", Theme.Violet, width: 415, icon: "icons/edit");
        leaveButton = Kit.Button("team-leave", "team_leave", Theme.Red, width: 415, icon: "icons/exit");
        teamInfoContainer = MenuKit.Window("team-members", "team_members", Width, ClearMemberList, new WindowPop(0.7f, OpenTime),
            teamMemberList,
            Kit.Row(30, EditTeamButton.Does(team.Editor.Open), leaveButton.Does(team.LeaveOrRemoveTeamButton)));
        ui.Shell.Popups.Holding(teamInfoContainer);
        ui.Chat.packetHandlers.GetTeamMemberReceived.Bind(GetTeamMembers);
    }

    public void TeamInfo()
    {
        OwnerRule();
        teamMemberList.ShowIfEmpty();
        teamInfoContainer.Open();
        CHT_ClientSend.GetTeamMembers();
    }

    public void ClearMemberList()
    {
        teamMemberList.Clear();
        teamInfoContainer.Close();
    }

    public void ShineOnLeader() => teamMemberList.Rows.FirstOrDefault(row => row.IsLeader)?.ShinyEffectControl();

    /// <summary>Opens or closes a row's menu. There is none on one's own row, and only one is open at a time.</summary>
    public void ContainerClick(MemberContainer tapped)
    {
        if (TeamState.Team is not null && tapped.member_player_id != ModelContainer.Shared.Player.player_id)
        {
            foreach (var row in teamMemberList.Rows)
            {
                row.ShowMenu(row == tapped && !row.Clicked);
            }

            ScrollIntoSight(tapped.Node);
        }
    }

    public void Remove(int player_id)
    {
        teamMemberList.Remove(player_id);
        team.DefaultTeamData();
    }

    /// <summary>Only the owner edits the team, and the owner's leaving dissolves it.</summary>
    private void OwnerRule()
    {
        EditTeamButton.Node.Active = TeamState.IsOwner;
        leaveButton.Caption.Key = TeamState.IsOwner ? "team_dissolve" : "team_leave";
    }

    /// <summary>The owner comes first, and then the others by their scores; equal scores keep their order.</summary>
    private static IEnumerable<Team_Members_Data> TotalScoreOrder(IEnumerable<Team_Members_Data> members) => members
        .OrderBy(member => member.member_team_owner == "false")
        .ThenByDescending(member => member.player_total_score);

    /// <summary>A menu that unfolds below the list's edge would not be seen.</summary>
    private void ScrollIntoSight(Node row)
    {
        var list = teamMemberList.Scroll;
        list.Content.Get<ColumnLayout>().Rebuild();
        var rowEnd = list.Content.Rect.Max.Y - row.Y + (row.Size.Y / 2);
        list.Offset = MathF.Max(list.Offset, rowEnd - list.Node.Size.Y);
    }

    private void GetTeamMembers(Teams_Data_Model record)
    {
        if (teamInfoContainer is { Active: true, Interactable: true })
        {
            teamMemberList.Show(TotalScoreOrder(record.team_members), member => member.member_player_id,
                (row, member) => row.MemberContainerInitialize(member));
        }
    }
}
