/*
 * Carries out what a player without a team can do, taking input from TeamFinderView and calling
 * the backend store. Open selects the first tab and loads the joinable teams; the search, join and
 * create buttons start the other methods. Backend results are read from the store after each
 * await, not from return values. An answer that comes back once the team page is no longer current
 * is not shown.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online.Chat;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Teams;

/// <summary>What a player without a team can do: browse the teams with room, search one by name, or found one.</summary>
internal sealed class TeamFinder : IHasNode
{
    public const int FoundingFee = 750;

    private const int ShortestSearch = 3;

    private readonly TeamState team;
    private readonly TeamFinderView view;
    /// <summary>
    /// Gathers the results of successive searches: 3 teams from one and 2 from the next make 5
    /// entries passed to the list.
    /// </summary>
    private readonly List<DB_Search_Data> teamsFound = [];

    public TeamFinder(TeamState team)
    {
        this.team = team;
        // The view builds its form with the editor's icon button, so team.Editor must be set
        // before a TeamFinder is created.
        view = new TeamFinderView(this, team.Editor);
    }

    public Node Node => view.Node;

    private static ModelContainer Store => ModelContainer.Shared;

    private static PopupManager Popups => PopupManager.Instance;

    public void Open()
    {
        view.TeamButtonControl(0);
        JoinTeamList().Forget();
    }

    public async Task CreateTeam()
    {
        var typed = view.teamNameIF.Value;
        var name = Helper.WithoutSpaces(typed);
        // The length is taken from the text as typed, spaces included, while the name sent has
        // gone through WithoutSpaces. The second test refuses input of which nothing is left.
        if (typed.Length is < 4 or > 9 || name.Length == 0)
        {
            Refuse("must_be_at_least_4_10");
        }
        else if (Helper.InputControl(typed))
        {
            Refuse("wrong_team_name");
        }
        else
        {
            var description = view.teamDescriptionIF.Value is { Length: > 0 } text ? text : TeamEditor.teamDescription;
            await Store.CreateTeam(Store.Player.player_id, name, description, team.Editor.clanAvatarIndex, FoundingFee);
            // The form is cleared only after a success, so a refused name or description can be
            // corrected instead of typed again.
            if (Store.createTeamControl && team.IsCurrent)
            {
                view.teamNameIF.Value = view.teamDescriptionIF.Value = "";
                await team.Welcome();
            }
        }
    }

    /// <summary>The teams found join those of earlier searches.</summary>
    public async Task FindTeam()
    {
        var typed = view.findTeamNameIF.Value;
        if (Helper.InputControl(typed) || typed.Length < ShortestSearch)
        {
            // Invalid characters take precedence over length when both rules are broken.
            Refuse(Helper.InputControl(typed) ? "wrong_team_name" : "must_be_at_least_3_char");
        }
        else if (await Load(() => Store.TeamSearch(typed)))
        {
            ShowFound(Store.team_names?.responseData?.team_list);
        }
    }

    public async Task JoinThisTeam(int team_id)
    {
        if (!await Load(() => Store.AddTeamMember(team_id)))
        {
            return;
        }

        // Membership is judged by the player's stored team id after the call. If it is still not
        // positive, the join failed and the team page is initialised again.
        if (Store.Player.player_team_id > 0)
        {
            // The members are asked for at once, so the window of the new team opens full.
            CHT_ClientSend.GetTeamMembers();
            await team.Welcome();
        }
        else
        {
            TeamState.TryAgain();
            await team.TeamInitialize();
        }
    }

    private static void Refuse(string key) => Toast.Failure(LocaleSelector.GetKeyValue(key));

    private static void Show(ListWell<JoinTeamContainer> list, IEnumerable<DB_JoinTeam_Data>? teams) =>
        list.Show(teams, entry => entry.team_id, (row, entry) => row.Show(entry));

    private void ShowFound(List<DB_Search_Data>? found)
    {
        // A null list means nothing was found and also drops the earlier results. An empty list
        // changes nothing, and a filled one is appended and clears the search field.
        if (found is null)
        {
            Refuse("team_not_found");
            teamsFound.Clear();
        }
        else if (found.Count > 0)
        {
            teamsFound.AddRange(found);
            view.findTeamNameIF.Value = "";
        }

        Show(view.Found, teamsFound);
    }

    private async Task JoinTeamList()
    {
        if (await Load(Store.TeamJoinList))
        {
            // The joinable list replaces its rows, unlike the found teams, so that teams no longer
            // offered do not linger.
            view.Joinable.Clear();
            Show(view.Joinable, Store.teams_join_list?.responseData?.team_list);
        }
    }

    /// <summary>Makes a call that leaves the busy overlay up, and tells whether the page is still there for its answer.</summary>
    private async Task<bool> Load(Func<Task> call)
    {
        // Held across the await so that the overlay is lowered on the manager that was current
        // when the call began.
        var popups = Popups;
        await call();
        popups.Refresh(false);
        return team.IsCurrent;
    }
}
