/*
 * Plays online matches between the two clients of one duel and checks what each shows, holds and
 * has stored on the backend. Each test but the one with the servers down begins with
 * duel.Search(), which brings both into a match, and only then reads Mover, Waiter or the starting
 * gold. Taps, line delays and direct client calls then drive the match, while Until waits for a
 * state and Wait lets a span go by before something is found absent or unchanged. xUnit builds a
 * new instance for each test and disposes of it afterwards, so no duel is shared between tests.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Search;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

public sealed class OnlineJourneys : OnlineJourney
{
    [Fact]
    public void A_random_search_that_cannot_reach_the_game_server_waits_its_time_and_then_meets_the_computer()
    {
        var game = duel.One;
        // The servers go down before the search starts, so the search can't find a human opponent
        // first. The time it takes must be at least the wait set in the game settings, which shows
        // that the computer doesn't step in early.
        game.Realm.ServersAreUp = false;
        game.SearchMatch();
        var searched = game.World.Clock.Time;
        game.Until(() => game.Read(() => MatchFindUser.Instance.Matched), 20);

        Assert.InRange(game.World.Clock.Time - searched, game.Store.GameSettings.game_match_making_wait_time, 20);
        Assert.Equal(OpponentType.AI, game.MatchData.OpponentType);
        Assert.False(game.Shows("server_connection"));
    }

    [Fact]
    public void A_rematch_that_is_accepted_starts_a_new_match_and_one_that_is_declined_ends_at_the_menu()
    {
        duel.Search().PlayToTheEnd();
        // Both values are read before the rematch, since the new match brings a new token. The
        // player who asks pays the egg, so One's count is the one to fall by 1.
        var (token, eggs) = (duel.One.MatchData.MatchToken, duel.One.OnBackend.player_dragon_egg);
        duel.One.Tap("play-again");
        duel.Two.PlayAnother("rematch-yes");
        duel.Meet();
        Assert.NotEqual(token, duel.One.MatchData.MatchToken);
        Assert.Equal(eggs - 1, duel.One.OnBackend.player_dragon_egg);

        duel.PlayToTheEnd();
        duel.Two.Tap("play-again");
        duel.One.Tap("rematch-no");
        duel.Two.Until(() => duel.Two.Shows("play_again_failed"));
        // The roles are now swapped: Two asks and is told of the refusal. The half second gives a
        // wrong message time to appear on One, who declined, before its absence is checked.
        duel.One.Wait(0.5f);
        Assert.False(duel.One.Shows("play_again_failed"));
        Array.ForEach(duel.Both, game => game.Reach(GameScenes.MainMenu));
    }

    [Fact]
    public void A_rematch_question_closes_with_a_word_when_the_asker_stops_waiting_and_leaves_the_other_where_they_are()
    {
        duel.Search().PlayToTheEnd();
        duel.One.Tap("play-again");
        duel.Two.Until(() => duel.Two.Shows("rematch-question"));

        duel.Two.Until(() => duel.Two.Shows("play_again_expired"), 10);
        Assert.False(duel.Two.Shows("rematch-question"));
        // Two is told first, and One then has up to 2 seconds to show its own message. The two
        // clients learn of the lapse separately, so neither message stands in for the other.
        duel.One.Until(() => duel.One.Shows("play_again_no_answer"), 2);
        TheAskerGoesHomeAndTheOtherStaysOnTheResultPanel();
    }

    /// <summary>Without an egg the question is never sent, so no one is told that it went unanswered.</summary>
    [Fact]
    public void A_rematch_asked_without_an_egg_sends_nothing_and_goes_home_without_a_word_of_no_answer()
    {
        duel.Search().PlayToTheEnd();
        // The egg count is emptied only in the client's own store and only after the match, so it
        // is the client that must refuse to ask.
        duel.One.Store.Player.player_dragon_egg = 0;
        duel.One.Tap("play-again");
        duel.One.Until(() => duel.One.Shows("insufficient_egg"));

        // The flag keeps a message that shows only briefly: once true it stays true, and the wait
        // ends there. Otherwise the wait ends at the main menu, and a check made only then could
        // miss a message that had come and gone.
        var seen = false;
        duel.One.Until(() => (seen |= duel.One.Shows("play_again_no_answer")) || duel.One.Scene == GameScenes.MainMenu, 15);
        Assert.False(seen || duel.Two.Shows("rematch-question"));
        TheAskerGoesHomeAndTheOtherStaysOnTheResultPanel();
    }

    [Fact]
    public void A_yes_that_reaches_the_server_after_the_asker_has_gone_changes_nothing()
    {
        duel.Search().PlayToTheEnd();
        duel.Two.Network.Delay = 1.5f;
        duel.One.Tap("play-again");
        duel.Two.Until(() => duel.Two.Shows("rematch-question"));
        // The wait and the delay work together: the yes is tapped 7.5 seconds after the question
        // appears and is then held up by the 1.5 second delay. Shorten either and the yes may
        // arrive while the asker still waits, which would start a rematch instead.
        duel.Two.Wait(7.5f);

        duel.Two.Tap("rematch-yes");
        duel.Two.Until(() => duel.Two.Shows("play_again_expired"), 10);
        TheAskerGoesHomeAndTheOtherStaysOnTheResultPanel();
    }

    [Fact]
    public void A_player_who_quits_in_the_middle_of_a_cascade_gives_the_other_one_win()
    {
        // Tuple parts are evaluated from left to right, so Search has made the match before Waiter
        // is read. The other tests that take both players in one line rely on the same order.
        var (quitter, stayer) = (duel.Search().Mover, duel.Waiter);
        quitter.PlayBestMove();
        // A score on the stayer's screen proves that the first pieces have popped and the move has
        // reached the other client, so the quit falls within the move and not before it.
        stayer.Until(() => stayer.Board.OpponentScore > 0);
        quitter.Tap("match-exit");
        quitter.Tap("mini-dialog-yes");

        stayer.Until(() => stayer.Shows("other_player_disconnected"));
        stayer.Tap("result-menu");
        stayer.Wait(10);
        Assert.Equal((1, 1), (stayer.OnBackend.player_games_wined, quitter.OnBackend.player_left_game));
    }

    [Fact]
    public async Task When_the_server_dies_both_are_told_and_go_home_without_a_result()
    {
        duel.Search().Mover.PlayBestMove();
        await duel.One.Realm.Service.GameServer.DropConnectionsAsync();

        duel.One.Until(() => duel.Both.All(game => game.Shows("server_connection")));
        Array.ForEach(duel.Both, game => game.Reach(GameScenes.MainMenu));
        // The pause gives a late result time to reach the backend. Wins and losses are added up,
        // so a single one of either kind on either account fails the test.
        duel.One.Wait(5);
        Assert.All(duel.Both, game => Assert.Equal(0, game.OnBackend.player_games_wined + game.OnBackend.player_games_losed));
    }

    [Fact]
    public void A_deadlock_is_shuffled_alike_on_both_boards_lowers_the_tray_and_costs_no_second_move()
    {
        var (mover, waiter) = (duel.Search().Mover, duel.Waiter);
        // The delay makes the waiter's board lag behind the mover's, so the waiter has to hold its
        // replay until the shuffle arrives. That is the state awaited below.
        waiter.Network.Delay = 0.4f;
        Array.ForEach(duel.Both, game => game.Do(DeadBoard.Lay));
        mover.UseSkill("player_hammer_property");
        mover.Wait(1);
        mover.TapPiece((6, 6));
        mover.Tap("skills-up");
        waiter.Until(() => PlayerManager.Instance.Mode is OnlineMode { AwaitsShuffle: true });
        duel.AwaitMove();
        waiter.Wait(1);

        // The tray's button reads skills-up while the tray is down and skills-down while it is
        // raised. Seeing skills-up again therefore means that the shuffle lowered the tray the
        // mover had raised.
        Assert.True(mover.Shows("skills-up"));
        Assert.Equal(mover.ReadBoard(), waiter.ReadBoard());
        Assert.NotEmpty(waiter.GoodSwaps());
        Assert.All(duel.Both, game => Assert.Equal(1, game.MatchData.MoveCount));
    }

    /// <summary>A boost takes the skills away from both players, but lowers no tray that the other has raised to look.</summary>
    [Fact]
    public void The_opponent_s_boost_leaves_a_raised_tray_up()
    {
        var (mover, waiter) = (duel.Search().Mover, duel.Waiter);
        waiter.Tap("skills-up");
        mover.ChargeBoost();
        mover.Tap("boost");
        waiter.Until(() => waiter.Board.OpponentScore > 0);
        waiter.Wait(0.5f);

        Assert.True(waiter.Shows("skills-down"));
    }

    /// <summary>A turn that ran out hands over with empty timers, which fill up a second into the hand-over.</summary>
    [Fact]
    public void Both_timers_fill_up_a_second_into_a_hand_over()
    {
        var mover = duel.Search().Mover;
        // The limit of 30 seconds is twice a turn's 15, so the turn can run out untouched. The two
        // readings then straddle the refill: at 0.8 seconds both timers are still 0, and at 0.8 +
        // 0.4 = 1.2 seconds both stand at 15.
        mover.Until(() => mover.Match.CurrentState is PlayerTurnChange, 30);
        mover.Wait(0.8f);
        Assert.Equal((0, 0), Timers());

        mover.Wait(0.4f);
        Assert.Equal((TurnSeconds, TurnSeconds), Timers());

        (float, float) Timers() => mover.Read(() => (InGameUIManager.Instance.Mine.Timer.Value, InGameUIManager.Instance.Theirs.Timer.Value));
    }

    [Fact]
    public void A_match_that_stands_still_is_covered_recovers_and_is_given_up_if_it_stays_still()
    {
        var (mover, waiter) = (duel.Search().Mover, duel.Waiter);
        // False stops the turn's clock and true lets it run again. Sent without a move, the stop
        // leaves the match still with nothing to end it, until the call with true below.
        mover.Do(() => ClientSend.DecreaseTimer(false));
        waiter.Until(() => waiter.Shows("wait_opponent") && waiter.ShowsText("200ms"));

        mover.Do(() => ClientSend.DecreaseTimer(true));
        waiter.Wait(3);
        Assert.Equal((true, false), (mover.HasTheMove, waiter.ShowsText("200ms")));

        // This second stop is never lifted, so the match must end in the connection message.
        // Either client may show it first, hence Any.
        mover.Do(() => ClientSend.DecreaseTimer(false));
        waiter.Until(() => duel.Both.Any(game => game.Shows("server_connection")));
    }

    /// <summary>Every refill of the slow board takes six seconds, so its move settles long after the mover's.</summary>
    [Fact]
    public void A_mover_waits_for_a_slow_board_to_settle_for_as_long_as_the_server_ticks()
    {
        var (mover, waiter) = (duel.Search().Mover, duel.Waiter);
        waiter.Network.Delay = 3;
        Assert.True(mover.PlayBestMove());
        mover.Until(() => mover.Match.AwaitsVerdict, 20);
        // The time is taken when the mover has reported its own board and begins to wait. At least
        // 8 seconds must pass from here, which shows that the mover is held back by the slow board
        // and not by its own.
        var reported = mover.World.Clock.Time;
        mover.Until(() => mover.HasTheMove, 60);
        Assert.InRange(mover.World.Clock.Time - reported, 8, 60);
        Assert.Equal(waiter.ReadBoard(), mover.ReadBoard());

        Assert.True(mover.PlayBestMove());
        mover.Until(() => mover.Match.AwaitsVerdict, 20);
        // A delay of 1000 seconds in effect cuts the mover off from the server's ticks. The same
        // wait that lasted through the slow board must now be given up within 12 seconds.
        mover.Network.Delay = 1000;
        mover.Until(() => mover.Shows("server_connection"), 12);
    }

    [Fact]
    public void A_gift_is_paid_by_its_sender_and_a_bad_line_is_announced_to_both()
    {
        var gold = duel.Search().One.OnBackend.player_gold;
        duel.One.Tap("send-gift");
        duel.One.Tap("gift-champagne");
        duel.One.Network.PingTime = 200;
        duel.One.Wait(7);

        Assert.True(duel.Two.Shows("champagne"));
        Assert.Equal([gold - 100, gold], duel.Both.Select(game => game.OnBackend.player_gold));
        Assert.Equal((true, true), (duel.One.Shows("ping_error"), duel.Two.Shows("ping_error_opponent")));
    }

    [Fact]
    public void A_gift_whose_charge_fails_is_sent_at_once_and_charged_with_the_match_s_results()
    {
        var gold = duel.Search().One.OnBackend.player_gold;
        duel.One.Realm.Treat("RemoveGold", RequestFate.Fail);
        duel.One.Tap("send-gift");
        duel.One.Tap("gift-champagne");
        duel.One.Wait(3);
        Assert.Equal((true, gold), (duel.Two.Shows("champagne"), duel.One.OnBackend.player_gold));

        // The charge is allowed again before the match ends, because it travels with the results.
        // Exactly one RemoveGold may follow, for One and for the gift's 100, so a charge made
        // twice fails as well.
        duel.One.Realm.Treat("RemoveGold", RequestFate.Serve);
        duel.One.Realm.TakeMethods();
        duel.PlayToTheEnd();
        Array.ForEach(duel.Both, game => game.Tap("result-menu"));
        duel.One.Wait(20);

        var charge = Assert.Single(duel.One.Realm.Requests, request => request.Method == "RemoveGold");
        Assert.Equal(($"{duel.One.Store.Player.player_id}", "100"), (charge.Fields["player_id"], charge.Fields["player_gold"]));
    }

    [Fact]
    public void A_ping_without_an_answer_tells_the_server_the_line_is_lost_and_leaves_the_indicator_as_it_was()
    {
        var game = duel.Search().One;
        game.Network.PingTime = 170;
        game.Wait(6);
        game.Network.PingTime = -1;
        game.Wait(6);

        var clientId = game.Read(() => ClientSetup.Instance.client_id);
        // The expected frame is built with the same packet writer as the game's. In a sent frame
        // the id follows a four-byte length, so frame[4] is its low byte, which is enough to tell
        // these small ids apart. Last skips the earlier pings that were answered.
        using var lost = new Packet(ToGameServer.PingServer).Write(clientId).Write(0).Write("Connection Lost").Write(-1);
        Assert.Equal(lost.WriteLength().ToArray(), game.Network.GameLine.Sent.Last(frame => frame[4] == (int)ToGameServer.PingServer));
        Assert.Equal("170ms", game.TextOf("my-ping"));
        Assert.False(game.Shows("lag"));
    }
}
