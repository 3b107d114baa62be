using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Backend;

public sealed class TeamCallTests : StoreTest
{
    private const string Fee = "RemoveGold player_id=1&player_gold=750";
    private const string Creation = "CreateTeam player_id=1&team_name=Embers&team_description=Hot | fast&team_avatar_no=3";
    private const string Reread = "GetPlayerData player_id=1";

    [Fact]
    public void A_team_is_founded_edited_and_dissolved()
    {
        Accepts(Found, Fee, Creation, Reread);
        Assert.Equal((true, 1, 250), (Store.createTeamControl, Store.Player.player_team_id, Store.Player.player_gold));
        Assert.Equal(["gold", "experience", "header", "team name"], Redraws);

        Accepts(() => Store.EditTeamDescription(4, "Calm"), "SetTeamData/1 team_avatar_no=4&team_description=Calm");
        Accepts(Store.GetTeamAndMembers, Reread, "GetTeamAndMembers team_id=1");
        Assert.Equal("Calm", Store.teams_Data?.responseData?.team_description);

        Accepts(Store.RemoveTeam, "RemoveTeam team_id=1", Reread);
        Assert.Equal((null, 0, false), (Store.teams_Data, Store.Player.player_team_id, IsBusy));
        Assert.Equal("team panels", Redraws[^1]);
    }

    [Fact]
    public void A_team_that_is_not_accepted_costs_nothing()
    {
        Realm.Treat("CreateTeam", RequestFate.Refuse);
        Sends(Found, Fee, Creation);
        Game.Settle();
        Assert.Equal(["RemoveGold", "CreateTeam", "AddGold"], Realm.TakeMethods());
        Assert.Equal((false, 1000, false), (Store.createTeamControl, Store.Player.player_gold, IsBusy));
        Assert.Equal(["gold", "header", "eggs"], Redraws);
        Assert.True(Toasts("That cannot be done right now."));

        Realm.Treat("RemoveGold", RequestFate.Refuse);
        Sends(Found, Fee);
    }

    [Theory]
    [InlineData(RequestFate.LoseAnswer, false, 1, 250)]
    [InlineData(RequestFate.DropAfterActing, false, 1, 250)]
    [InlineData(RequestFate.Drop, false, 0, 1000)]
    [InlineData(RequestFate.Fail, false, 0, 1000)]
    [InlineData(RequestFate.LoseAnswer, true, 1, 250)]
    [InlineData(RequestFate.Drop, true, 0, 1000)]
    public void A_founding_whose_answer_was_lost_is_refunded_only_if_no_team_was_founded(
        RequestFate fate, bool readsFail, int team, int gold)
    {
        Realm.Treat("CreateTeam", fate);
        Realm.Treat("GetPlayerData", readsFail ? RequestFate.Fail : RequestFate.Serve);
        Game.Await(Found);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Game.Settle();

        Assert.Equal((team, gold), (Game.OnBackend.player_team_id, Game.OnBackend.player_gold));
        Assert.Equal(gold, Store.Player.player_gold);
        Assert.Equal(team == 1 && !readsFail, Store.createTeamControl);
    }

    [Fact]
    public void A_fee_whose_answer_was_lost_founds_the_team_once_a_read_shows_it_taken()
    {
        Realm.Treat("RemoveGold", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Game.Await(Found);
        Assert.Equal((0, 250, false), (Game.OnBackend.player_team_id, Game.OnBackend.player_gold, Store.createTeamControl));

        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Game.Settle();
        Assert.Equal((1, 250), (Game.OnBackend.player_team_id, Game.OnBackend.player_gold));
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.Equal((1, 250), (Store.Player.player_team_id, Store.Player.player_gold));
    }

    [Fact]
    public void A_team_is_found_joined_and_left()
    {
        using var owner = Another("Bea");
        owner.Await(() => owner.Store.CreateTeam(2, "Frost", "Cool", 1, 750));

        Accepts(Store.TeamJoinList, "TeamJoinList");
        Accepts(() => Store.TeamSearch("Fro"), "TeamSearch team_name=Fro");
        Assert.Equal("Frost", Store.teams_join_list?.responseData?.team_list.Single().team_name);
        Assert.Equal("Frost", Store.team_names?.responseData?.team_list.Single().team_name);

        Accepts(() => Store.AddTeamMember(1), "AddTeamMember team_id=1&player_id=1", Reread);
        Assert.Equal(
            ("Frost", 2, false),
            (Store.teams_Data_MODAL?.team_name, Store.teams_Data_MODAL?.team_owner_player_id, IsBusy));
        Assert.Equal(
            [(2, ""), (1, "")],
            Store.teams_Data_MODAL!.team_members.Select(row => (row.member_player_id, row.player_username)));

        Accepts(() => Store.RemoveTeamMember(1), "RemoveTeamMember team_id=1&player_id=1", Reread);
        Assert.Equal((null, 0), (Store.teams_Data, Store.Player.player_team_id));
    }

    [Fact]
    public void An_owner_who_removes_a_member_keeps_the_team()
    {
        Game.Await(Found);
        using var member = Another("Bea");
        member.Await(() => member.Store.AddTeamMember(1));
        Game.Await(Store.GetTeamAndMembers);

        Assert.True(Game.Await(() => Store.RemoveTeamMember(2)));

        Assert.Equal(1, Store.teams_Data?.responseData?.team_members.Single().member_player_id);
    }

    [Fact]
    public void Members_chat_and_help_each_other()
    {
        Game.Await(Found);
        using var member = Another("Bea");
        member.Await(() => member.Store.AddTeamMember(1));

        Accepts(Store.TeamRequestChatControl, "TeamRequestChatControl player_id=1");
        Accepts(
            () => Store.AddTeamChat("eggs?", "request"),
            "AddTeamChat team_id=1&player_id=1&message_content=eggs?&chat_type=request");
        Accepts(() => Store.TeamChatRequest(1, 2), "AddTeamChatRequest chat_id=1&player_id=2");
        Accepts(Store.GetTeamChatList, "GetTeamChatList team_id=1");
        Accepts(Store.GetForbiddenWords, "ChatForbiddenWords");

        Assert.Contains("2", Store.team_chat_list?.responseData?.chat_list.Single().request_player_ids);
        Assert.NotEmpty(Store.forbidden_word_list!.responseData!.forbidden_list);
    }

    private Task Found() => Store.CreateTeam(1, "Embers", "Hot | fast", 3, 750);
}
