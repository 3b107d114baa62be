/*
 * A list row for a team that can be joined: Build lays out the widgets and wires the button, and
 * Show fills them from a team record. The two share team_id, which a tap passes to
 * TeamFinder.JoinThisTeam.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Teams;

/// <summary>One team that can be joined.</summary>
internal sealed class JoinTeamContainer : Component
{
    private readonly Image teamImage = Kit.Picture(null, 124);
    private readonly Label team_Name_TMP = Kit.PlayerText(Theme.Strong.Left with { Size = 48, Wraps = false }, 480, 62);
    private readonly Label team_member_list_TMP = Kit.Value(Theme.Strong.Left with { Size = 36 }, 420, 50);
    private int team_id;

    private static UIMachine Menu => UIMachine.Instance;

    public void Show(DB_JoinTeam_Data team)
    {
        (team_id, team_Name_TMP.Text) = (team.team_id, team.team_name);
        teamImage.Sprite = TeamState.IconOf(team.team_avatar_no);
        team_member_list_TMP.Text = $"{team.team_members_count}/{TeamState.MaxMemberLimit}";
        Node.Name = $"team-{team_id}";
    }

    /// <summary>
    /// The handler reads team_id when it is tapped, not when it is built. A row that Show has
    /// filled again therefore joins the team it displays now.
    /// </summary>
    public Node Build() => Kit.ListRow("team", 960, 160, null,
        teamImage,
        Kit.Column(0, team_Name_TMP, Kit.Row(10, Kit.Picture("icons/friends", 50), team_member_list_TMP)),
        Kit.Button("join", "team_join", Theme.Green, width: 260, height: 104)
            .Does(() => Menu.TeamState.Finder.JoinThisTeam(team_id).Forget()))
        .With(this);
}
