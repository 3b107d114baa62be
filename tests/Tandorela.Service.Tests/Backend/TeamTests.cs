/*
 * Covers the life of a team over the backend: membership rules, search, egg requests and the limit
 * on chat lines. Found creates a team and TeamOf fills one up to a given size; both rely on a
 * fresh store, where the first team has id 1 and Ada and Bob are players 1 and 2. Most rules are
 * checked by a refusal whose reason contains a given text.
 */
namespace Tandorela.Service.Tests.Backend;

public class TeamTests : BackendTest
{
    [Fact]
    public async Task A_team_is_founded_joined_edited_left_and_dissolved()
    {
        await Found(1, "Embers");
        // Names are compared without regard to case, so EMBERS collides with Embers.
        await Refused("CreateTeam", "player_id=2&team_name=EMBERS&team_description=+&team_avatar_no=1", "already exists");
        await Refused("CreateTeam", "player_id=1&team_name=Second&team_description=+&team_avatar_no=1", "already in a team");
        Assert.Equal("Embers 1", (await Call("TeamJoinList")).Rows("team_list", "team_name", "team_members_count"));

        await Call("AddTeamMember", "team_id=1&player_id=2");
        var team = await Call("SetTeamData/1", "team_avatar_no=7&team_description=Hot");
        Assert.Equal("1 7 Hot", team.Show("team_owner_player_id", "team_avatar_no", "team_description"));
        Assert.Equal(
            "1 Ada true, 2 Bob false", team.Rows("team_members", "member_player_id", "player_username", "member_team_owner"));

        await Refused("RemoveTeamMember", "team_id=1&player_id=1", "owner");
        await Call("RemoveTeamMember", "team_id=1&player_id=2");
        // A team id of 0 marks a player without a team.
        Assert.Equal(["1", "0"], [await Player(1, "player_team_id"), await Player(2, "player_team_id")]);

        await Call("RemoveTeam", "team_id=1");
        await Refused("GetTeamAndMembers", "team_id=1", "could not be found");
        // Works again only because dissolving released both the name and the former owner.
        await Found(1, "Embers");
    }

    [Fact]
    public async Task A_full_team_is_found_by_name_but_neither_offered_nor_joined()
    {
        await TeamOf(10);
        await Guests("Late");

        // Ten members make a team full; Late is player 11.
        await Refused("AddTeamMember", "team_id=1&player_id=11", "full");
        Assert.Equal("", (await Call("TeamJoinList")).Rows("team_list", "team_name"));
        Assert.Equal(
            "Embers 10", (await Call("TeamSearch", "team_name=MBE")).Rows("team_list", "team_name", "team_members_count"));
        // %25 decodes to a percent sign, a wildcard in an SQL LIKE pattern. It has to be matched
        // literally, or it would find every team.
        Assert.Equal("", (await Call("TeamSearch", "team_name=%25")).Rows("team_list", "team_name"));
    }

    [Fact]
    public async Task The_fifth_distinct_team_mate_who_helps_gives_the_asker_an_egg()
    {
        const string Ask = "team_id=1&player_id=1&message_content=Egg&chat_type=request";
        await TeamOf(7);
        await Guests("Stranger");
        await Call("AddTeamChat", Ask);
        await Refused("AddTeamChatRequest", "chat_id=1&player_id=1", "your own");
        await Refused("AddTeamChatRequest", "chat_id=1&player_id=8", "not in that team");

        // Players 2 to 6 are the five helpers. The egg count is checked before each of them helps,
        // so it must stay at 5 until the fifth has done so.
        for (var helper = 2; helper <= 6; helper++)
        {
            Assert.Equal("5", await Player(1, "player_dragon_egg"));
            await Call("AddTeamChatRequest", $"chat_id=1&player_id={helper}");
            // The fifth help closes the request, so from then on the reason is no longer the
            // repeated helper but the closed request.
            await Refused(
                "AddTeamChatRequest", $"chat_id=1&player_id={helper}", helper < 6 ? "already helped" : "no longer open");
        }

        Assert.Equal("6", await Player(1, "player_dragon_egg"));
        await Call("AddTeamChat", "team_id=1&player_id=2&message_content=Enjoy&chat_type=message");
        Assert.Equal(
            "Ada Egg 5 2,3,4,5,6, Bob Enjoy 0 ",
            (await Call("GetTeamChatList", "team_id=1"))
                .Rows("chat_list", "player_username", "message_content", "request_limit", "request_player_ids"));
        // Having received the egg does not shorten the wait: it runs for four hours from the
        // request.
        await Refused("AddTeamChat", Ask, "Try again later");
        await Refused("TeamRequestChatControl", "player_id=1", "Try again later");
        Time.Advance(TimeSpan.FromHours(4));
        await Call("TeamRequestChatControl", "player_id=1");
    }

    [Fact]
    public async Task A_line_over_the_backend_is_slowed_down_as_in_the_chat_and_counts_with_it()
    {
        const string Line = "team_id=1&player_id=1&message_content=hi&chat_type=message";
        await Found(1, "Embers");
        // Uses up one of the five lines that a writer may send at once, from the counter shared
        // with the chat. That leaves four for the loop.
        Assert.True(Service.Writers.Allows(1));

        for (var line = 0; line < 4; line++)
        {
            await Call("AddTeamChat", Line);
        }

        await Refused("AddTeamChat", Line, "writing too fast");
        // One second gives back one line, so the next is taken and the one after it refused.
        // Refused lines are not stored: 4 + 1 = 5.
        Time.Advance(TimeSpan.FromSeconds(1));
        await Call("AddTeamChat", Line);
        await Refused("AddTeamChat", Line, "writing too fast");
        Assert.Equal(5, (await Call("GetTeamChatList", "team_id=1"))["chat_list"]!.AsArray().Count);
    }

    /// <summary>
    /// The plus sign is a form-encoded space, so the description is a blank text.
    /// </summary>
    private Task Found(int owner, string name) =>
        Call("CreateTeam", $"player_id={owner}&team_name={name}&team_description=+&team_avatar_no=1");

    private async Task TeamOf(int size)
    {
        // Players 1 and 2 exist already, so size - 2 guests are added with ids from 3. For 10
        // these are Mate3 to Mate10.
        await Guests(Enumerable.Range(3, size - 2).Select(id => $"Mate{id}"));
        await Found(1, "Embers");
        for (var id = 2; id <= size; id++)
        {
            await Call("AddTeamMember", $"team_id=1&player_id={id}");
        }
    }
}
