/*
 * Plays matches against the computer and checks what their end does to gold, experience, eggs and
 * the counts of games. Each test begins with the base class's new player, who has 250 experience,
 * and mostly compares the backend's record before and after. Realm.Treat makes chosen requests
 * fail or go missing, and a killed restart closes the window midway, to show that a result still
 * counts once. Other tests cover the search for an opponent, the loss of focus and the look of the
 * end.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Board;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Results;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Versus;

public sealed class ResultJourneys : ResultJourney
{
    [Theory]
    [InlineData("play-again")]
    [InlineData("new-match")]
    public void A_win_is_paid_once_before_the_next_match(string button)
    {
        var before = game.OnBackend;
        game.SearchMatch().FinishMatch(won: true);
        // Read while the result panel is up, since the next match replaces the opponent and sets
        // the winnings back to 0.
        var (opponent, gold) = (game.TextOf("theirs/name"), game.Board.PlayerScore + game.Match.ExtraGold);
        Assert.Equal($"+{gold} Gold", game.TextOf("result-gold"));
        // A loss reported after the win must change nothing: experience still ends at 250 + 100 =
        // 350, and the gold is paid.
        game.Do(game.Match.Lose);

        game.PlayAnother(button);
        game.Until(() => game.Shows("search_match"));
        // "play-again" keeps the opponent from the first moment of the search, while "new-match"
        // must bring another one.
        Assert.Equal(button == "play-again", game.TextOf("opponent/name") == opponent);
        game.Wait(1.5f);
        Assert.Equal(button == "play-again", game.Shows("match_found") && game.TextOf("opponent/name") == opponent);
        game.AwaitMove();

        var after = game.OnBackend;
        Assert.Equal((before.player_gold + gold, 350, 0), (after.player_gold, after.player_experience, Winnings));
        // Two eggs are gone because the second match has begun as well, but just the finished one
        // counts as played.
        Assert.Equal((before.player_dragon_egg - 2, 1), (after.player_dragon_egg, after.player_games_played));
    }

    [Fact]
    public void A_win_whose_credit_and_reload_were_both_lost_is_paid_once_by_the_menu()
    {
        var before = game.OnBackend;
        // Both fates are set before the match ends, so that the game neither hears that its gold
        // was credited nor can find out by reloading the record.
        game.Realm.Treat("AddGold", RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.SearchMatch().FinishMatch(won: true);
        var gold = game.Board.PlayerScore + game.Match.ExtraGold;
        game.Wait(1);

        game.Realm.Treat("AddGold", RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Tap("result-menu");
        game.Reach(GameScenes.MainMenu);
        var shown = new List<int>();
        // Follows the label through 500 frames and keeps its highest number, because a win counted
        // twice might show for a moment and then be corrected. Text that is no whole number is
        // passed over.
        for (var frame = 0; frame < 500; frame++)
        {
            game.Step();
            shown.AddRange(int.TryParse(game.TextOf("header-gold"), out var label) ? [label] : []);
        }

        game.Settle();
        Assert.Equal((before.player_gold + gold, before.player_gold + gold), (game.OnBackend.player_gold, shown.Max()));
        // The backend's total alone would not tell how often the credit was asked for, so the
        // requests are counted too.
        Assert.Equal(1, game.Realm.Requests.Count(request => request.Method == "AddGold"));
    }

    /// <summary>The board goes dark at once when the match is decided, before the pieces burst.</summary>
    [Fact]
    public void A_decided_match_darkens_the_board_at_once()
    {
        game.SearchMatch().AwaitMove();

        game.Do(() => InGameUIManager.Instance.ShowEnd(won: true));
        game.Wait(0.05f);

        // About 0.588, compared to three decimals, a twentieth of a second after the end is shown.
        Assert.Equal(150f / 255, game.Find("board-cover").Alpha, 3);
    }

    [Fact]
    public void A_player_goes_from_the_menu_to_a_match_and_comes_back_richer()
    {
        var before = game.OnBackend;
        // The screen is kept on in the match but not in the menu, so this is checked on both sides
        // of the way in.
        Assert.False(game.Device.KeepsScreenOn);
        game.Tap("play");
        game.Tap("skills-play");
        game.Reach(GameScenes.Versus);
        Assert.True(game.Device.KeepsScreenOn);
        game.FinishMatch(won: true);
        var gold = Winnings;

        game.Tap("result-menu");
        game.Reach(GameScenes.MainMenu);
        game.Wait(10);

        var after = game.OnBackend;
        // One win adds 100 experience, 250 to 350, and the match costs one egg.
        Assert.Equal((before.player_gold + gold, 350), (after.player_gold, after.player_experience));
        Assert.Equal((before.player_dragon_egg - 1, 1), (after.player_dragon_egg, after.player_games_wined));
    }

    [Fact]
    public void The_gold_on_the_result_panel_is_kept_when_the_window_closes_there()
    {
        var before = game.OnBackend;
        game.SearchMatch().FinishMatch(won: true);
        var gold = Winnings;

        // The window is killed on the result panel, before any button is tapped, so the next start
        // has to find the win on the backend or deliver it.
        using var again = game.Restart(killed: true);
        again.Reach(GameScenes.MainMenu);
        again.Wait(4);

        // Without this, winnings of 0 would let the comparison below pass although nothing was
        // paid.
        Assert.True(gold > 0);
        Assert.Equal(before.player_gold + gold, again.OnBackend.player_gold);
    }

    /// <summary>The rematch with the computer says so at length; a new search says so briefly.</summary>
    [Theory]
    [InlineData("new-match", false)]
    [InlineData("play-again", true)]
    public void Without_an_egg_there_is_no_next_match(string button, bool lingers)
    {
        game.SearchMatch().FinishMatch(won: false);
        // Emptied after the match, which needed an egg itself, so that just the next one is
        // refused.
        game.Store.Player.player_dragon_egg = 0;

        game.Tap(button);

        game.Until(() => game.Shows("insufficient_egg"));
        // The refusal leaves the finished match open, so the player is still at its result.
        Assert.False(game.Match.IsClosed);
        game.Wait(1.2f);
        // After 1.2 seconds the message stands only for "play-again"; after 3.2 it is gone for
        // both buttons.
        Assert.Equal(lingers, game.Shows("insufficient_egg"));
        game.Wait(2);
        Assert.False(game.Shows("insufficient_egg"));
    }

    [Fact]
    public void Walking_out_costs_double_experience_and_closes_no_match_that_was_never_opened()
    {
        // The request that opens the match's record never gets through, so there is no record for
        // UpdateMatch to close.
        game.Realm.Treat("AddMatch", RequestFate.Drop);
        game.SearchMatch().AwaitMove();
        game.PlayBestMove();

        game.Tap("match-exit");
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);

        // Walking out takes 200, 250 to 50, twice the 100 that closing the window while away costs
        // in a later test.
        Assert.Equal((50, 1), (game.OnBackend.player_experience, game.OnBackend.player_left_game));
        Assert.DoesNotContain("UpdateMatch", game.Realm.TakeMethods());
    }

    [Theory]
    [InlineData(RequestFate.Drop)]
    [InlineData(RequestFate.Stall)]
    public void A_walk_out_that_the_backend_missed_is_sent_from_the_home_screen_once(RequestFate fate)
    {
        game.SearchMatch().AwaitMove();
        game.PlayBestMove();
        game.Realm.Treat("SetGameData", fate);
        game.Tap("match-exit");
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
        // The backend has not heard of the leave yet, which shows that the later change comes from
        // the menu's sending.
        Assert.Equal((250, 0), (game.OnBackend.player_experience, game.OnBackend.player_left_game));

        game.Realm.Treat("SetGameData", RequestFate.Serve);
        // The first load of the menu delivers the leave and the second must not repeat it: a
        // repeat would make two leaves and take another 200 experience.
        game.Load(GameScenes.MainMenu);
        game.Settle();
        game.Load(GameScenes.MainMenu);
        game.Settle();

        Assert.Equal((50, 1), (game.OnBackend.player_experience, game.OnBackend.player_left_game));
    }

    [Fact]
    public void The_question_whether_to_stop_searching_goes_when_an_opponent_is_found()
    {
        // Asking to leave opens a question, which must close by itself once an opponent is found,
        // and the match then begins unanswered.
        game.SearchMatch().Tap("search-leave");
        Assert.True(game.Shows("mini-dialog"));

        game.Until(() => game.Shows("match_found"));
        Assert.False(game.Shows("mini-dialog"));
        Assert.True(game.AwaitMove());
    }

    [Fact]
    public void Looking_away_counts_as_leaving_only_while_the_match_is_played()
    {
        game.SearchMatch();
        Assert.False(LeftIsStored(focused: false));
        // Focus is given back before the match starts, so that the next loss of it is a fresh one.
        game.World.SetFocus(true);

        game.AwaitMove();
        Assert.True(LeftIsStored(focused: false));
        Assert.False(LeftIsStored(focused: true));

        // The match is won with the exit question open and the window out of focus. The win must
        // close the question and replace the stored leave, or the player would be charged for
        // both.
        game.Tap("match-exit");
        game.World.SetFocus(false);
        game.FinishMatch(won: true);
        Assert.False(game.Shows("mini-dialog"));
        Assert.Equal((true, false), (game.World.Stored.HasKey("WinData"), game.World.Stored.HasKey("LeftData")));

        // Changes the focus and leaves it so, which makes the order of the calls above part of the
        // test.
        bool LeftIsStored(bool focused)
        {
            game.World.SetFocus(focused);
            return game.World.Stored.HasKey("LeftData");
        }
    }

    /// <summary>
    /// Results sent while the window is out of focus, as by a sending that the menu began before the match, leave the match's
    /// absence alone: coming back and walking out counts as one leave, and closing the window away counts as one at the next
    /// start.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 150)]
    public void Looking_away_while_results_are_sent_counts_as_leaving_once(bool closedAway, int experience)
    {
        game.SearchMatch().AwaitMove();
        game.PlayBestMove();
        game.World.SetFocus(false);
        // Sends whatever is pending while the player is away; the untouched 250 and 0 show that
        // the absence itself was not sent.
        game.Await(game.World.Data<TempDataTransfer>().SendPending);
        Assert.Equal((250, 0), (game.OnBackend.player_experience, game.OnBackend.player_left_game));

        // Null when the window stays open, which using accepts; the same game then goes on as
        // "after".
        using var restarted = closedAway ? game.Restart(killed: true) : null;
        var after = restarted ?? game;
        if (restarted is null)
        {
            // Coming back cancels the absence, so just the walk-out counts: 250 - 200 = 50. Closed
            // while away, the absence counts instead: 250 - 100 = 150. Both end with one leave.
            game.World.SetFocus(true);
            game.Tap("match-exit");
            game.Tap("mini-dialog-yes");
        }

        after.Reach(GameScenes.MainMenu);
        after.Settle();
        Assert.Equal((experience, 1), (after.OnBackend.player_experience, after.OnBackend.player_left_game));
    }

    [Fact]
    public void A_bet_that_finds_nobody_costs_and_pays_nothing()
    {
        var before = game.OnBackend;
        game.SearchMatch(GameType.Bet, fee: 100);

        // Nobody is found, so the match closes and the menu comes back without a tap, with the fee
        // of 100 and the egg still the player's.
        game.Until(() => game.Shows("match_not_found"));
        game.Until(() => game.Match.IsClosed);
        Assert.Equal(0, Winnings);

        game.Reach(GameScenes.MainMenu);
        Assert.Equal(
            (before.player_gold, before.player_dragon_egg), (game.OnBackend.player_gold, game.OnBackend.player_dragon_egg));
    }
}
