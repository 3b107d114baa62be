/*
 * Checks the store's calls for matches, scores, experience and leaderboards, by the requests they
 * send and the answers the store keeps. Later steps lean on earlier ones: a match is opened before
 * it is updated or listed, and scores are set before the leaderboards are read.
 */
namespace Tandorela.Game.Tests.Backend;

public sealed class MatchCallTests : StoreTest
{
    [Fact]
    public void A_match_is_opened_closed_and_listed()
    {
        Accepts(
            () => Store.AddMatch(1, -1, "ai", "Rex"),
            "AddMatch player_a_id=1&player_b_id=-1&match_type=ai&ai_player_name=Rex");
        Accepts(() => Store.SetGameData("win", 120.5f), "SetGameData player_id=1&game_state=win&game_score=120.5");
        Accepts(() => Store.AddExperience(12.5f), "AddExperience player_id=1&player_experience=12.5");
        Accepts(() => Store.RemoveExperience(2), "RemoveExperience player_id=1&player_experience=2");
        // The match id is taken from the answer AddMatch left in add_match_list, so this call
        // cannot come before it.
        Accepts(
            () => Store.UpdateMatch(Store.add_match_list!.responseData!.match_id, 120, 80, 1, "done"),
            "UpdateMatch match_id=1&player_a_score=120&player_b_score=80&win_player_id=1&match_status=done");
        Accepts(Store.MatchList, "MatchList player_id=1");

        // Experience is 12.5 - 2 = 10.5, and the match counts as one game won, though both
        // SetGameData and UpdateMatch report the win.
        Assert.Equal((10.5f, 1), (Store.Player.player_experience, Store.Player.player_games_wined));
        Assert.Equal("Rex", Store.match_list?.responseData?.match_list.Single().ai_player_name);
    }

    [Fact]
    public void A_score_of_nothing_is_sent_as_one()
    {
        // Both zero and NaN go out as a score of 1, whichever of the two score calls is used.
        Accepts(() => Store.SetGameData("left", 0), "SetGameData player_id=1&game_state=left&game_score=1");
        Accepts(() => Store.SetGameDataAT(float.NaN), "SetGameDataAT player_id=1&game_score=1");
    }

    [Fact]
    public void A_match_that_could_not_be_opened_does_not_inherit_the_last_id()
    {
        Game.Await(() => Store.AddMatch(1, -1, "ai", "Rex"));
        Realm.BackendIsUp = false;
        // The first call left an answer with a match id. The failed one must clear it, or an
        // update that takes its id from add_match_list would be sent for the earlier match.
        Game.Await(() => Store.AddMatch(1, -1, "ai", "Rex"));
        Assert.Null(Store.add_match_list);
    }

    [Fact]
    public void Every_leaderboard_is_read()
    {
        Game.Await(() => Store.CreateTeam(1, "Embers", "Hot", 1, 750));
        Game.Await(() => Store.SetGameData("win", 300));
        // The 90 goes to the against-time board alone: the other boards below still show 300, not
        // 390.
        Accepts(() => Store.SetGameDataAT(90), "SetGameDataAT player_id=1&game_score=90");
        Accepts(Store.GetPlayerLeaderBoard, "GetPlayerLeaderBoard");
        Accepts(Store.GetFriendLeaderBoard, "GetFriendLeaderBoard player_id=1");
        Accepts(Store.GetCountryLeaderBoard, "GetCountryLeaderBoard player_country=Türkiye");
        Accepts(Store.GetTeamLeaderBoard, "GetTeamLeaderBoard");
        Accepts(Store.GetATLeaderBoard, "GetATLeaderBoard");
        Accepts(() => Store.GetSMLeaderboard(""), "GetStoryLeaderBoard player_country=");

        Assert.Equal(300, Store.leaderboard_player_list?.responseData?.leaderboard_list?.Single().player_total_score);
        Assert.Equal(300, Store.leaderboard_friends_list?.responseData?.leaderboard_list?.Single().player_total_score);
        Assert.Equal(300, Store.leaderboard_country_list?.responseData?.leaderboard_list?.Single().player_total_score);
        // The team's score equals its only scoring player's 300. Single also fails if a board
        // holds more than one entry.
        Assert.Equal(300, Store.leaderboard_team_list?.responseData?.leaderboard_list?.Single().team_score);
        Assert.Equal(90, Store.leaderboard_at_list?.responseData?.leaderboard_list?.Single().player_against_time_score);
    }
}
