using Tandorela.Wire.Backend;
using Tandorela.Wire.Chat;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    /// <summary>False from the start of <see cref="CreateTeam"/> until the team exists.</summary>
    public bool createTeamControl { get; private set; }

    private string OwnTeamId => $"I|team_id|{Player.player_team_id}";

    /// <summary>Reads the player's record first, since the player may have joined or lost a team meanwhile.</summary>
    public Task GetTeamAndMembers() => OwnRecordRead(tag: null)
        .LeadingTo(() => Call<DB_Teams_Data_Model>(BackendMethods.GetTeamAndMembers, [OwnTeamId]).OnSuccess(StoreTeam).Send())
        .Send();

    /// <summary>
    /// Founds a team for a fee, which is paid back once the team is known not to have been founded. A fee whose answer was lost
    /// founds the team once a read shows it taken; a founding whose answer was lost is refunded only once a read shows the
    /// player still without a team.
    /// </summary>
    public Task CreateTeam(int player_id, string team_name, string team_description, int team_avatar_no, int team_gold)
    {
        if (GameMod.IsOffline)
        {
            return Task.CompletedTask;
        }

        createTeamControl = false;
        var fee = GoldItems(player_id, team_gold);
        string[] team =
        [
            $"I|player_id|{player_id}",
            $"S|team_name|{team_name}",
            $"S|team_description|{team_description}",
            $"I|team_avatar_no|{team_avatar_no}",
        ];
        var founding = new StepCall(BackendMethods.CreateTeam, Fields(team), Fallback: Refund(team_gold));
        return PlayerCall(BackendMethods.RemoveGold, fee).Busy().Toasting().OnSuccess(RedrawGold).Paying(founding)
            .LeadingTo(Found).Send();

        async Task Found()
        {
            var founded = Call<DB_Teams_Data_Model>(BackendMethods.CreateTeam, team)
                .Toasting()
                .OnSuccess(answer => teams_Data = answer.responseData is null ? teams_Data : answer)
                .MadeUpBy(Refund(team_gold));
            if (await founded.Send())
            {
                await GetPlayerData(refresher: true);
                Redraw(menu => menu.AllTeamNameTMP());
                createTeamControl = true;
            }
        }
    }

    /// <summary>Leaves the busy overlay for the caller to hide.</summary>
    public Task TeamSearch(string team_name) => Call<DB_Search_Data_Model>(BackendMethods.TeamSearch, [$"S|team_name|{team_name}"])
        .Busy(HideOverlay.Never)
        .OnSuccess(answer => team_names = answer)
        .OnFailure(_ => team_names = null)
        .Send();

    /// <summary>Leaves the busy overlay for the caller to hide.</summary>
    public Task TeamJoinList() => Call<DB_Join_Teams_Model>(BackendMethods.TeamJoinList)
        .Busy(HideOverlay.Never)
        .OnSuccess(answer => teams_join_list = answer)
        .OnFailure(_ => teams_join_list = null)
        .Send();

    /// <summary>Joins a team. After a failure the busy overlay is left for the caller to hide.</summary>
    public Task AddTeamMember(int team_id) => Call<DB_Teams_Data_Model>(BackendMethods.AddTeamMember, [$"I|team_id|{team_id}", OwnId])
        .Busy(HideOverlay.AfterSuccess)
        .OnSuccess(StoreTeam)
        .Then(async () =>
        {
            await GetPlayerData(refresher: true);
            if (teams_Data?.responseData is { } team)
            {
                teams_Data_MODAL = ChatSideCopy(team);
            }
        })
        .Send();

    public Task<bool> EditTeamDescription(int team_avatar_no, string team_description) =>
        Call<DB_Teams_Data_Model>(
                $"{BackendMethods.SetTeamData}/{Player.player_team_id}",
                [$"I|team_avatar_no|{team_avatar_no}", $"S|team_description|{team_description}"])
            .Busy()
            .OnSuccess(StoreTeam)
            .Send();

    /// <summary>Dissolves the team in <see cref="teams_Data"/>.</summary>
    public Task RemoveTeam() => teams_Data?.responseData is not { } team
        ? Task.CompletedTask
        : Call<DB_Teams_Data_Model>(BackendMethods.RemoveTeam, [$"I|team_id|{team.team_id}"])
            .Busy()
            .Then(async () =>
            {
                teams_Data = null;
                Redraw(menu => menu.UpdateAllTMP());
                await GetPlayerData(refresher: true);
                Redraw(menu => menu.TeamPanelsController());
            })
            .Send();

    /// <summary>Leaves the team, or removes another of its members.</summary>
    public Task<bool> RemoveTeamMember(int player_id) =>
        Call<DB_Teams_Data_Model>(BackendMethods.RemoveTeamMember, [OwnTeamId, $"I|player_id|{player_id}"])
            .OnSuccess(_ => ForgetMember(player_id))
            .Then(() => GetPlayerData(refresher: true))
            .Send();

    /// <summary>The members' profiles stay empty until the chat server sends the whole team.</summary>
    private static CHT_Models.Teams_Data_Model ChatSideCopy(DB_Teams_Data_Model team) => new()
    {
        team_id = team.team_id,
        team_owner_player_id = team.team_owner_player_id,
        team_name = team.team_name,
        team_description = team.team_description,
        team_country = team.team_country,
        team_avatar_no = team.team_avatar_no,
        team_credate = team.team_credate,
        team_members = team.team_members.ConvertAll(member => new CHT_Models.Team_Members_Data
        {
            member_id = member.member_id,
            member_team_id = member.member_team_id,
            member_player_id = member.member_player_id,
            member_team_owner = member.member_team_owner,
            member_credate = member.member_credate,
        }),
    };

    private void StoreTeam(DB_Base_Model<DB_Teams_Data_Model> answer) => teams_Data = answer;

    private void ForgetMember(int player_id)
    {
        if (player_id == Player.player_id)
        {
            teams_Data = null;
        }
        else
        {
            teams_Data?.responseData?.team_members.RemoveAll(member => member.member_player_id == player_id);
        }
    }
}
