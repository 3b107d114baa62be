/*
 * Lays out the tabs for joining, searching and creating a team, and exposes the lists and text
 * fields that TeamFinder reads and fills. Its buttons call back into the finder, which does the
 * work. TeamButtonControl is the single switch between panels, used both by the tabs and by
 * TeamFinder.Open. The lists and fields are property initialisers, so they exist before the
 * constructor arranges them.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Teams;

/// <summary>The three tabs of a player without a team.</summary>
internal sealed class TeamFinderView
{
    private const float Width = Theme.ContentWidth;
    private const float Height = 1120;
    private const float FormWidth = 860;

    private readonly TabBar teamButtons;
    private readonly Node[] teamGroupPanel;

    public TeamFinderView(TeamFinder finder, TeamEditor editor)
    {
        // The handlers run on a tap, after construction, which is why they may refer to
        // teamGroupPanel before it is assigned below.
        teamButtons = Kit.Tabs("team-tabs", Width,
            ("team-tab-join", "team_join", () => TeamButtonControl(0)),
            ("team-tab-search", "search", () => TeamButtonControl(1)),
            ("team-tab-create", "team_create", () => TeamButtonControl(2)));
        // The order must match the tab indexes: 0 join, 1 search, 2 create. The first panel starts
        // visible and the other two hidden.
        teamGroupPanel = [Joinable.Node, Search(finder).Hidden(), Form(finder, editor).Hidden()];
        Node = new Node("team-finder").Holding(teamButtons.At(0, 460))
            .Holding(teamGroupPanel.Select(panel => panel.At(0, -170).PoppingIn(from: 0.96f, seconds: 0.2f)));
        // Puts up the search hint at once, because nothing fills this list until a first search.
        Found.ShowIfEmpty();
    }

    public Node Node { get; }

    public ListWell<JoinTeamContainer> Joinable { get; } =
        new("joinable-teams", UIPoolType.TeamJoinListContainer, Width, Height, "icons/team", "teams_none");

    /// <summary>
    /// Shorter than the joinable list by 130, leaving 1120 - 130 = 990, to make room for the search
    /// row above it.
    /// </summary>
    public ListWell<JoinTeamContainer> Found { get; } =
        new("found-teams", UIPoolType.JoinTeamContainer, Width, Height - 130, "icons/search", "team_search_hint");

    public TextField findTeamNameIF { get; } = Kit.Field("team-search-name", "team_name", Width - 130, maxLength: 20);

    public TextField teamNameIF { get; } = Kit.Field("team-create-name", "team_name_rule", FormWidth, maxLength: 20);

    public TextField teamDescriptionIF { get; } =
        Kit.Field("team-create-description", "team_description_hint", FormWidth, TeamEditor.LongestDescription);

    /// <summary>
    /// Expects 0 to 2; another index would fail on the array access. Exactly one panel is active
    /// afterwards.
    /// </summary>
    public void TeamButtonControl(int index)
    {
        teamButtons.Select(index);
        foreach (var panel in teamGroupPanel)
        {
            panel.Active = panel == teamGroupPanel[index];
        }
    }

    private static Label Heading(string key) => Kit.Text(key, Theme.Caption.Left, FormWidth - 20, 56);

    private Node Search(TeamFinder finder)
    {
        // Submitting the field and pressing the button start the same search, so the rules for
        // input live in FindTeam alone.
        findTeamNameIF.Submitted.Bind(_ => finder.FindTeam().Forget());
        var search = Kit.IconButton("team-search", "icons/search", Theme.Green).Does(() => finder.FindTeam().Forget());
        return Kit.Column(20, Kit.Row(20, findTeamNameIF, search), Found);
    }

    private Node Form(TeamFinder finder, TeamEditor editor)
    {
        var fee = Kit.Counter("team-fee", "items/gold", 260);
        // Uses the constant that CreateTeam sends, so the price on the form and the one passed to
        // the backend cannot drift apart.
        fee.Caption.Text = $"{TeamFinder.FoundingFee}";
        return Kit.Frame(Width, Height).Holding(Kit.Column(16,
            editor.IconBookButton("team-create-icon"),
            Heading("team_name"),
            teamNameIF,
            Heading("team_description"),
            teamDescriptionIF,
            Kit.Box(FormWidth, 110).Holding(fee),
            Kit.Button("team-create", "team_found", Theme.Green, width: 600).Does(() => finder.CreateTeam().Forget())));
    }
}
