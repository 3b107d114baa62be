/*
 * Checks what the backend derives from reported games, matches, invitations and scores. The tests
 * send form-encoded calls, in places seed the store directly, and compare chosen fields of the
 * answers as joined text: spaces between fields, a comma between rows. Ada is player 1 and Bob
 * player 2, and guests added by a test get the next ids, which the calls then use as plain
 * numbers.
 */
namespace Tandorela.Service.Tests.Backend;

public class ResultTests : BackendTest
{
    [Fact]
    public async Task Results_add_up_and_only_the_best_timed_score_stays()
    {
        // The scores give 100 + 49 + 1 = 150, an average of 150 / 3 = 50 and a win rate of 1 / 3,
        // written as 33.33.
        await Call("SetGameData", "player_id=1&game_state=win&game_score=100");
        await Call("SetGameData", "player_id=1&game_state=lose&game_score=49");
        await Call("SetGameData", "player_id=1&game_state=left&game_score=1");
        await Call("SetGameDataAT", "player_id=1&game_score=300");
        // The lower timed score must not replace 300, and the two timed results must not count as
        // games: the number played stays 3.
        await Call("SetGameDataAT", "player_id=1&game_score=200");

        Assert.Equal(
            "3 1 1 1 150 50 33.33 300",
            await Player(1, "player_games_played", "player_games_wined", "player_games_losed", "player_left_game",
                "player_total_score", "player_average_score", "player_win_rate", "player_against_time_score"));
    }

    [Fact]
    public async Task Finished_matches_are_listed_for_both_players_newest_first()
    {
        string[] row = ["match_id", "player_a_username", "player_b_username", "ai_player_name", "win_player_id", "match_status"];
        // An opponent id of -1 goes with a computer player, so the row for this match has an empty
        // second name, seen below as two spaces before Robo.
        await Call("AddMatch", "player_a_id=1&player_b_id=-1&match_type=ai&ai_player_name=Robo");
        await Call("AddMatch", "player_a_id=2&player_b_id=1&match_type=player&ai_player_name=none");
        // This third match is never updated, so it must be missing from both lists.
        var running = await Call("AddMatch", "player_a_id=1&player_b_id=2&match_type=player&ai_player_name=none");
        await Call("UpdateMatch", "match_id=1&player_a_score=5&player_b_score=9&win_player_id=-1&match_status=left");
        await Call("UpdateMatch", "match_id=2&player_a_score=7&player_b_score=3&win_player_id=2&match_status=done");

        Assert.Equal("3 2030-03-10 12:00:00", running.Show("match_id", "match_date"));
        Assert.Equal(
            "2 Bob Ada none 2 done, 1 Ada  Robo -1 left", (await Call("MatchList", "player_id=1")).Rows("match_list", row));
        // Bob took no part in match 1 and sees just the one he shared with Ada.
        Assert.Equal("2 Bob Ada none 2 done", (await Call("MatchList", "player_id=2")).Rows("match_list", row));
    }

    [Fact]
    public async Task A_newer_invitation_replaces_the_waiting_one_and_is_answered_once()
    {
        var first = await Call("CreateMatchRequest", "request_player_id=2&request_link=a");
        // The link is percent-encoded because it holds a question mark and an equals sign of its
        // own; it must come back decoded.
        var second = await Call("CreateMatchRequest", "request_player_id=2&request_link=b%3Fplayername%3DAda");

        Assert.Equal("2 b?playername=Ada", second.Show("request_player_id", "request_link"));
        // The first request was never answered. It is closed because the second one went to the
        // same player.
        await Refused("SetMatchRequest", $"request_id={first["request_id"]}", "no longer open");
        await Call("SetMatchRequest", $"request_id={second["request_id"]}");
        await Refused("SetMatchRequest", $"request_id={second["request_id"]}", "no longer open");
    }

    [Fact]
    public async Task Leaderboards_come_sorted_and_without_banned_players()
    {
        // The method name ends in a space, sent here as it is and further down as %20; both must
        // reach the same method. Without teams the list is null and not empty.
        Assert.Null((await Call("GetTeamLeaderBoard "))["leaderboard_list"]);
        await Guests("Cy", "Cheat");
        await Call("SetPlayerData/1", "player_total_score=10&player_against_time_score=8&player_country=Japan");
        await Call("SetPlayerData/2", "player_total_score=30&player_country=Peru");
        await Call("SetPlayerData/3", "player_total_score=25&player_against_time_score=9&player_country=Japan");
        // Cheat gets the highest scores in both columns, so a missing filter on the passive status
        // would put this player on top.
        await Call("SetPlayerData/4", "player_total_score=99&player_against_time_score=99&player_statu=passive");
        Service.Store.Run(db =>
        {
            // Bob is alone in Solo, while Ada and Cy share Duo. Bob's friend request is accepted
            // but Cy's is left open, so Cy must stay off Ada's friend board.
            db.Teams.Create(2, "Solo", "", 1);
            db.Teams.Join(db.Teams.Create(1, "Duo", "", 1).team_id, 3);
            db.Friends.Ask(2, 1);
            db.Friends.Accept(1, 2);
            db.Friends.Ask(3, 1);
        });

        Assert.Equal("Bob Solo 30, Cy Duo 25, Ada Duo 10", await Board("GetPlayerLeaderBoard", "", "player_total_score"));
        Assert.Equal("Cy Duo 25, Ada Duo 10", await Board("GetCountryLeaderBoard", "player_country=Japan", "player_total_score"));
        // The board of friends includes the asking player.
        Assert.Equal("Bob Solo 30, Ada Duo 10", await Board("GetFriendLeaderBoard", "player_id=1", "player_total_score"));
        // Bob has no timed score and is therefore left out, not listed with 0.
        Assert.Equal("Cy Duo 9, Ada Duo 8", await Board("GetATLeaderBoard", "", "player_against_time_score"));
        // A team scores the sum of its members: 10 + 25 = 35 puts Duo before Solo, although Bob
        // leads among the players.
        Assert.Equal(
            "Duo 35, Solo 30", (await Call("GetTeamLeaderBoard%20")).Rows("leaderboard_list", "team_name", "team_score"));

        async Task<string> Board(string method, string form, string score) =>
            (await Call(method, form)).Rows("leaderboard_list", "player_username", "team_name", score);
    }

    [Fact]
    public async Task The_story_leaderboard_is_built_from_the_progress_texts_that_can_be_read()
    {
        const string Progress = """{"LastLevelIndex":4,"TotalScore":900,"TotalStar":7,"LevelInfo":[{"Index":1}]}""";
        await Guests("Broken");
        await Call("SetPlayerData/1", $"player_country=Japan&player_story_mode_data={Progress}");
        await Call("SetPlayerData/2", """player_story_mode_data={"LastLevelIndex":4,"TotalScore":10,"TotalStar":9}""");
        // Cut off in the middle of the JSON: this player is skipped and must not make the whole
        // board fail.
        await Call("SetPlayerData/3", """player_story_mode_data={"LastLevelIndex":[""");

        Assert.Equal(Progress, await Player(1, "player_story_mode_data"));
        // Both reached level 4, so the stars decide: 9 beats 7, even though Ada's score of 900 is
        // far above 10.
        Assert.Equal("Bob 4 9 10, Ada 4 7 900", await Board(country: ""));
        Assert.Equal("Ada 4 7 900", await Board(country: "Japan"));

        async Task<string> Board(string country) => (await Call("GetStoryLeaderBoard", $"player_country={country}"))
            .Rows("list_data", "player_username", "LastLevelIndex", "TotalStar", "TotalScore");
    }
}
