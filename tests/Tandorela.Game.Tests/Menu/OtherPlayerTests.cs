/*
 * Checks the popup with another player's profile, and the friend request, report and ban that
 * start from it. Other players are made with Stranger or Friend, and Open shows the profile by id
 * once it has fully loaded. Requests are dropped first and served afterwards, to show that a
 * failure is never reported as a success and that the same button can be used again.
 */
using Tandorela.Engine;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Menu;

public sealed class OtherPlayerTests : MenuTest
{
    [Fact]
    public void Friendship_is_offered_until_a_request_has_gone_through()
    {
        using var game = AtHome();
        // The win rate is cut and not rounded, so 57.9 shows as 57, while the average score keeps
        // its decimal. A login time that is no date leaves its text empty.
        var stranger = game.Stranger("Solara", player =>
            (player.player_win_rate, player.player_average_score, player.player_last_login_time) = (57.9f, 1234.5f, "never"));
        Open(game, stranger);
        Assert.Equal(("57", ""), (game.TextOf("other-player/stat-win-rate"), game.TextOf("last-login")));
        Assert.Equal("1234.5", game.TextOf("other-player/stat-average-score"));
        Assert.False(game.Shows("other-player-ban"));

        game.Realm.Treat("AddNewFriend", RequestFate.Drop);
        game.Tap("other-player-add");
        game.Wait(1);
        // The dropped request must not be announced as sent, and the button has to remain for the
        // second tap.
        Assert.False(game.ShowsText(game.World.Strings.Get("friend_request_sent")));
        game.Realm.Treat("AddNewFriend", RequestFate.Serve);
        game.Tap("other-player-add");
        game.Settle();

        // Three reasons to offer no friendship: a request already sent, a friend already made, and
        // the player's own profile. Only the last can't be reported either.
        foreach (var (id, isReportable) in new[] { (stranger, true), (game.Friend("Bramble"), true), (game.PlayerId, false) })
        {
            Open(game, id);
            Assert.Equal((false, isReportable), (game.Shows("other-player-add"), game.Shows("other-player-report")));
        }
    }

    [Fact]
    public void A_profile_opens_before_its_friendship_is_known_and_then_takes_its_add_button_away_from_a_friend()
    {
        using var game = AtHome();
        var friend = game.Friend("Bramble");
        // The stalled answer keeps the opening from finishing, so the test starts it without
        // awaiting it. Open would wait here for an answer that doesn't come.
        game.Realm.Treat("GetFriendRequestList", RequestFate.Stall);
        game.Do(() => game.Menu.Shell.OtherPlayer.OpenPopupContainer(friend).Forget());
        game.Wait(1);
        Assert.True(game.ShowsText("Bramble") && game.Shows("other-player-add"));

        game.Realm.Treat("GetFriendRequestList", RequestFate.Serve);
        game.Until(() => !game.Shows("other-player-add"));
        Assert.True(game.Shows("other-player-report"));
    }

    [Fact]
    public void A_report_needs_a_reason_and_stays_open_until_it_is_accepted()
    {
        using var game = AtHome();
        Open(game, game.Stranger("Solara"));
        game.Tap("other-player-report");
        // No reason is ticked yet, so nothing may reach the backend.
        game.Tap("report-send");
        Assert.Equal(0, Calls(game, "ReportPlayer"));

        game.Tap("report_cheat-box");
        game.Tap("report_verbal_harassment-box");
        game.Realm.Treat("ReportPlayer", RequestFate.Drop);
        game.Tap("report-send");
        game.Wait(1);
        Assert.False(game.ShowsText(game.World.Strings.Get("player_reported")));

        game.Realm.Treat("ReportPlayer", RequestFate.Serve);
        game.Tap("report-send");
        game.Until(() => !game.Shows("report-send"));
        // The cheat box was ticked first but is listed last, so the order doesn't follow the taps.
        // Each reason has a bar in front of it, the first one included.
        Assert.Equal("|VerbalHarassment|Cheat", game.Realm.Requests.Last().Fields["report_content"]);
    }

    [Fact]
    public void An_administrator_bans_with_a_reason()
    {
        using var game = AtHome(player => player.player_type = "admin");
        var (store, cheat) = (game.Realm.Service.Store, game.Stranger("Solara"));
        Open(game, cheat);
        game.Tap("other-player-ban");
        // Sent with an empty reason, which must bring up the message and leave the account active.
        game.Tap("ban-send");
        game.Until(() => game.ShowsText("Input reason can't be empty !"), 1);
        game.Settle();
        Assert.Equal("active", store.Player(cheat).player_statu);

        game.Fill("ban-reason", "Cheating");
        game.Tap("ban-send");
        game.Until(() => !game.Shows("ban-send"));
        Assert.Equal(("passive", "Cheating"), (store.Player(cheat).player_statu, store.Player(cheat).player_ban_reason));
    }

    private static void Open(Pilot game, int id)
    {
        // Awaits the whole opening, including what it loads, and then gives the popup half a
        // second before anything is read or tapped.
        game.Await(() => game.Menu.Shell.OtherPlayer.OpenPopupContainer(id));
        game.Wait(0.5f);
    }
}
