/*
 * Plays the race against the clock through the interface and compares what the player sees with
 * what the backend has recorded. A test typically starts a run, scores, lets the time run out and
 * answers the offer to continue, with gold, an advertisement or a refusal. Realm.Treat decides how
 * the backend handles a named call from then on, so it has to come before the tap or time-out that
 * sends the call. Backend reads wait for World.Outside to be idle where a request may still be on
 * its way.
 */
using Tandorela.Engine;
using Tandorela.Engine.Sound;
using Tandorela.Game;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.AgainstTime;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Board;

namespace Tandorela.Journeys;

public sealed class AgainstTimeJourneys
{
    /// <summary>
    /// The order matters, since the heard cues are compared as a sequence; the first entry speaks
    /// for second five.
    /// </summary>
    private static readonly string[] Countdown =
        ["narrator/last-five", "narrator/four", "narrator/three", "narrator/two", "narrator/one"];

    [Fact]
    public void A_run_costs_an_egg_and_ends_with_its_best_score_and_its_gifts()
    {
        using var game = Pilot.NewPlayer();
        // Read before the scene loads, because the run takes its egg after this point.
        var before = game.OnBackend;
        game.Load(GameScenes.Timed);
        Assert.Equal("02:00", game.TextOf("clock"));
        Assert.True(game.Device.KeepsScreenOn);
        game.Until(() => game.TimedPlayer.TakesMoves);

        // A score of 75 reaches the first gift, the 50 gold checked below.
        game.ScoreAtLeast(75);
        game.RunOutOfTime();
        game.Tap("continue-no");
        game.Until(() => game.Shows("against_time_new_best") && game.World.Outside.IsIdle);

        var (after, score) = (game.OnBackend, game.Board.PlayerScore);
        Assert.Equal($"{score}", game.TextOf("final-score"));
        Assert.Equal(score, after.player_against_time_score);
        Assert.Equal((before.player_dragon_egg - 1, before.player_gold + 50), (after.player_dragon_egg, after.player_gold));
        Assert.Single(game.Sounds, "effects/against-time-gift");

        game.Tap("main-menu");
        game.Reach(GameScenes.MainMenu);
        // Going home after the run has ended is not counted as leaving; compare the test that
        // leaves in mid cascade.
        Assert.Equal(0, game.OnBackend.player_left_game);
    }

    [Theory]
    [InlineData(RequestFate.Refuse)]
    [InlineData(RequestFate.Drop)]
    public void A_gift_that_the_backend_did_not_grant_is_told(RequestFate fate)
    {
        using var game = Pilot.NewPlayer();
        var gold = game.OnBackend.player_gold;
        game.Load(GameScenes.Timed);
        game.Until(() => game.TimedPlayer.TakesMoves);
        game.ScoreAtLeast(75);
        // Set while the run still goes on, because the gift is requested once the run is over.
        game.Realm.Treat("AddGold", fate);
        game.RunOutOfTime();
        game.Tap("continue-no");

        game.Until(() => game.Shows("process_failed"));
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal(gold, game.OnBackend.player_gold);
        // A default tally is zero throughout: nothing applied twice, lost or shown wrongly.
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }

    [Fact]
    public void The_race_drops_its_settings_drawer_further_than_a_match_and_lifts_it_out_of_sight()
    {
        using var game = Pilot.NewPlayer();
        game.Load(GameScenes.Timed);
        game.Until(() => game.TimedPlayer.TakesMoves);
        game.Tap("settings");
        // Gives the drawer time to finish its slide, so that its resting place is read.
        game.Wait(0.6f);
        var drawer = game.Find("settings-drawer");
        Assert.Equal(-350, game.Read(() => drawer.Y));

        game.Tap("settings");
        game.Wait(0.6f);
        Assert.Equal((false, 240f), game.Read(() => (drawer.IsActive, drawer.Y)));
    }

    /// <summary>
    /// Going offline hangs on the pause and coming back hangs on the focus. Losing focus alone
    /// leaves the player online, and ending the pause alone leaves the player offline, so each of
    /// the four steps is checked separately.
    /// </summary>
    [Fact]
    public void The_race_says_offline_when_it_is_put_away_and_online_when_it_is_focused_again()
    {
        using var game = Pilot.NewPlayer();
        game.Load(GameScenes.Timed);
        // The idle wait lets the first "online" reach the backend before it is read.
        game.Until(() => game.TimedPlayer.TakesMoves && game.World.Outside.IsIdle);
        Assert.Equal("online", game.OnBackend.player_online_statu);

        game.World.SetFocus(false);
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal("online", game.OnBackend.player_online_statu);

        game.World.SetPaused(true);
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal("offline", game.OnBackend.player_online_statu);

        game.World.SetPaused(false);
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal("offline", game.OnBackend.player_online_statu);

        game.World.SetFocus(true);
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal("online", game.OnBackend.player_online_statu);
    }

    [Fact]
    public void The_continue_is_offered_once_and_the_narrator_counts_both_periods_down()
    {
        using var game = Pilot.AgainstTime();
        var gold = game.OnBackend.player_gold;
        // Starting just above thirty lets the last-thirty cue sound without playing the whole run.
        game.TimedPlayer.Timee = 32;

        game.Until(() => game.Shows("continue-panel"), seconds: 33);
        // The game is not over while the offer stands, so its sound must not have played yet.
        Assert.DoesNotContain("effects/game-over", game.Sounds);
        game.Tap("continue-gold");
        game.Until(() => game.Shows("end-panel"), seconds: 31);

        // The bought period brings the final countdown again but no second last-thirty cue.
        Assert.Equal(
            ["narrator/last-thirty", .. Countdown, .. Countdown],
            game.Sounds.Where(sound => sound.StartsWith("narrator/", StringComparison.Ordinal)));
        Assert.Equal(gold - ATUIContinue.ContinueGoldValue, game.OnBackend.player_gold);
        // No move was made in this run, and no result is sent for it.
        Assert.DoesNotContain("SetGameDataAT", game.Realm.TakeMethods());
    }

    /// <summary>
    /// An accepted continue needs a second time-out to end the run and a refused one does not,
    /// hence the counts of 2 and 1. Whatever the first run used up, the next must make its offer
    /// afresh.
    /// </summary>
    [Theory]
    [InlineData("continue-no", 1)]
    [InlineData("continue-gold", 2)]
    [InlineData("continue-ad", 2)]
    public void A_run_started_with_play_again_offers_its_own_continue(string firstAnswer, int timeOuts)
    {
        using var game = Pilot.AgainstTime();
        game.RunOutOfTime();
        if (firstAnswer == "continue-ad")
        {
            game.WatchAdvertisement(firstAnswer);
        }
        else
        {
            game.Tap(firstAnswer);
        }

        // Runs timeOuts - 1 times: not at all after "continue-no", once after either accepted
        // continue.
        for (var more = 1; more < timeOuts; more++)
        {
            game.Until(() => game.TimedPlayer.TakesMoves);
            game.RunOutOfTime();
        }

        game.Until(() => game.Shows("end-panel") && game.World.Outside.IsIdle);
        game.Tap("play-again");
        game.Until(() => game.TimedPlayer.TakesMoves);
        // Read in the new run, so that gold spent on the first continue stays out of the sum.
        var gold = game.OnBackend.player_gold;

        game.RunOutOfTime();
        Assert.True(game.TakesTap(game.Find("continue-gold")));
        game.Tap("continue-gold");
        game.Until(() => game.TimedPlayer.TakesMoves);

        // The clock is already running when moves are accepted, so up to a second may be gone.
        Assert.Equal(ATUIContinue.GoldSeconds, game.TimedPlayer.Timee, tolerance: 1);
        Assert.Equal(gold - ATUIContinue.ContinueGoldValue, game.OnBackend.player_gold);
    }

    [Fact]
    public void After_a_continue_only_the_last_gift_reached_keeps_its_tick_until_the_next_is_reached()
    {
        using var game = Pilot.AgainstTime();
        game.ScoreAtLeast(150);
        Assert.Equal([true, true, false], Ticks());

        game.RunOutOfTime();
        game.Tap("continue-gold");
        game.Until(() => game.TimedPlayer.TakesMoves);
        // The continue clears the first tick and keeps the second, the last gift reached.
        Assert.Equal([false, true, false], Ticks());

        game.ScoreAtLeast(225);
        Assert.Equal([false, true, true], Ticks());

        // Reads the ticks in the order they stand under the score bar, which the expected arrays
        // follow.
        bool[] Ticks() =>
            [.. game.Find("score-bar").Descendants().Where(node => node.Name == "tick").Select(tick => tick.IsActive)];
    }

    [Fact]
    public void A_dragged_special_element_sounds_softer_than_a_swap()
    {
        using var game = Pilot.AgainstTime();
        game.Until(() => game.TimedPlayer.TakesMoves);
        game.PlayBestMove();
        // Compared in decibels, to three decimals, because the mixer holds the converted volume
        // and not the 0.75 itself.
        Assert.Equal(AudioManager.floatToVolume(0.75f), SwapDecibels(), 3);

        var cell = new Cell(3, 3);
        game.UntilBoardSettles();
        game.Until(() => game.TimedPlayer.TakesMoves);
        // Puts a special element on a known cell through the board's own skill routine, instead of
        // hoping that play produces one.
        game.Do(() => game.TimedPlayer.Run(
            game.Board.SpecialElementSkill(game.TimedPlayer.AgaintsTimeStarTargetPosition, GamePoolType.SpecialFireElement, cell)));
        // Both conditions are needed: the piece must have arrived, and the player must be allowed
        // to swap it.
        game.Until(() => game.Board[cell]?.poolType == GamePoolType.SpecialFireElement && game.TimedPlayer.TakesMoves);
        game.Swap(cell, cell + Cell.Up);
        // Gives the swap's sound two steps to set its level before that is read.
        game.Step(2);
        Assert.Equal(AudioManager.floatToVolume(0.7f), SwapDecibels(), 3);

        float SwapDecibels() => game.Read(() => AudioManager.Instance.ChooseMixer(MixerName.EffectsMixer)["Move"].Decibels);
    }

    [Fact]
    public void A_swap_under_way_at_the_time_out_still_counts_and_is_the_last()
    {
        using var game = Pilot.AgainstTime();

        game.PlayBestMove();
        // A score of zero shows that the swap has not paid yet, so the time-out really falls in
        // the middle of it.
        Assert.Equal(0, game.Board.PlayerScore);
        game.RunOutOfTime();

        Assert.InRange(game.Board.PlayerScore, 3, int.MaxValue);
        Assert.False(game.TimedPlayer.TakesMoves);
        game.CheckBoardIsWhole();
    }

    /// <summary>
    /// With a second of latency, the first answer is still on its way when the second tap lands.
    /// Refusing ends the run and grants its one gift; paying resumes the run and grants nothing,
    /// even though "continue-no" is pressed straight after.
    /// </summary>
    [Theory]
    [InlineData("continue-no", 1)]
    [InlineData("continue-gold", 0)]
    public void The_offer_takes_one_answer_however_slow_the_backend(string answer, int grants)
    {
        using var game = Pilot.AgainstTime();
        game.ScoreAtLeast(75);
        game.RunOutOfTime();
        game.Wait(1);
        // Its place is kept while the offer stands, so the second tap can hit the spot even if the
        // button has gone by then.
        var noThanks = game.Find("continue-no").ScreenPosition;
        game.World.Outside.Latency = 1;

        game.Tap(answer);
        game.Tap(noThanks);
        game.Wait(5);

        Assert.Equal(grants, game.Realm.TakeMethods().Count(method => method == "AddGold"));
        Assert.Equal(grants == 0, game.TimedPlayer.TakesMoves);
    }

    [Fact]
    public void A_player_without_gold_or_eggs_is_told_so_and_can_still_go_home()
    {
        // The 99 gold do not cover a continue. The one egg pays for the first run and leaves none
        // for playing again.
        var poor = new Newcomer { Record = player => (player.player_gold, player.player_dragon_egg) = (99, 1) };
        using var game = Pilot.AgainstTime(player: poor);
        game.RunOutOfTime();

        game.Tap("continue-gold");
        game.Until(() => game.Shows("insufficient_gold"));
        game.Tap("continue-no");
        game.Tap("play-again");
        game.Until(() => game.Shows("insufficient_egg"));
        game.Tap("main-menu");

        game.Reach(GameScenes.MainMenu);
        Assert.Equal(99, game.OnBackend.player_gold);
    }

    [Theory]
    [InlineData(RequestFate.Fail)]
    [InlineData(RequestFate.Refuse)]
    public void Time_that_was_not_paid_for_is_not_given(RequestFate fate)
    {
        using var game = Pilot.AgainstTime();
        var gold = game.OnBackend.player_gold;
        game.RunOutOfTime();
        // Treated only now, so that the charge for the continue is the call that meets this fate.
        game.Realm.Treat("RemoveGold", fate);

        game.Tap("continue-gold");
        game.Until(() => game.Shows("process_failed"));
        Assert.False(game.TimedPlayer.TakesMoves);
        game.Tap("continue-no");

        game.Until(() => game.Shows("end-panel"));
        Assert.Equal(gold, game.OnBackend.player_gold);
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }

    /// <summary>
    /// The charge reaches the backend, but its answer and the read that could confirm it are both
    /// lost. The game therefore reports a failure and gives no time. When a later read shows the
    /// charge, the gold must come back, because the player never received what it paid for.
    /// </summary>
    [Fact]
    public void Time_refused_for_a_charge_that_turns_out_made_later_is_paid_back()
    {
        using var game = Pilot.AgainstTime();
        var gold = game.OnBackend.player_gold;
        game.RunOutOfTime();
        game.Realm.Treat("RemoveGold", RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);

        game.Tap("continue-gold");
        game.Until(() => game.Shows("process_failed"));
        Assert.False(game.TimedPlayer.TakesMoves);
        // The gold is gone on the backend although the player was told that the process failed.
        Assert.Equal(gold - ATUIContinue.ContinueGoldValue, game.OnBackend.player_gold);

        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Tap("continue-no");
        game.Until(() => game.Shows("end-panel"));
        // This read reveals the charge; the idle wait after it leaves time for the refund to be
        // sent and answered.
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal(gold, game.OnBackend.player_gold);
        Assert.Equal(gold, game.Store.Player.player_gold);
    }

    [Fact]
    public void Leaving_in_mid_cascade_counts_as_a_left_game_and_grants_nothing()
    {
        using var game = Pilot.AgainstTime();
        var gold = game.OnBackend.player_gold;
        game.ScoreAtLeast(75);

        // No wait follows, so the player leaves while the board is still moving.
        game.PlayBestMove();
        game.Tap("leave");
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);

        var after = game.OnBackend;
        // The 75 points reached the first gift, yet neither gold nor score is recorded for an
        // abandoned run.
        Assert.Equal((1, gold, 0), (after.player_left_game, after.player_gold, (int)after.player_against_time_score));
        game.Load(GameScenes.Timed);
        game.Until(() => game.TimedPlayer.TakesMoves);
        // A new run must start with a complete board, with nothing left over from the cascade that
        // was cut short.
        game.CheckBoardIsWhole();
    }

    [Fact]
    public void The_offline_run_mode_celebrates_only_a_score_above_its_best()
    {
        // The first game starts online and is then restarted without internet, where the dialog is
        // accepted to play on offline.
        using var online = Pilot.NewPlayer();
        online.Realm.HasInternet = false;
        using var game = online.Restart();
        game.Tap("mini-dialog-yes");
        game.Reach(GameScenes.MainMenu);
        var scores = new List<int>();
        // The first run aims for 30 and the second for just 1, so that the second stays below the
        // best.
        foreach (var least in (int[])[30, 1])
        {
            game.Load(GameScenes.Timed);
            game.Until(() => game.TimedPlayer.TakesMoves);
            game.ScoreAtLeast(least);
            game.RunOutOfTime();
            game.Tap("continue-no");
            game.Until(() => game.Shows("end-panel") && game.World.Outside.IsIdle);
            scores.Add(game.Board.PlayerScore);
        }

        // Guards the test itself: if the second score were not lower, the missing celebration
        // would prove nothing.
        Assert.InRange(scores[1], 1, scores[0] - 1);
        Assert.False(game.Shows("against_time_new_best"));
        Assert.Equal($"{scores[0]}", game.TextOf("best"));
    }

    [Fact]
    public void A_setting_changes_only_when_the_backend_agrees()
    {
        using var game = Pilot.AgainstTime();
        game.Tap("settings");
        game.Wait(1);

        game.Tap("music");
        game.Until(() => game.Shows("off"));
        // With the backend down, the second tap cannot be confirmed, so the music has to stay off.
        game.Realm.BackendIsUp = false;
        game.Tap("music");
        game.Wait(1);

        Assert.True(game.Shows("off"));
        var music = game.Read(() => AudioManager.Instance.ChooseMixer(MixerName.SoundsMixer));
        Assert.Equal(Fader.Silence, music.Master.Decibels, tolerance: 0.1);
    }
}
