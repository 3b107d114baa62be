/*
 * Covers the wheel from the press on its button to the claimed prize, and the bookkeeping behind
 * it. A spin leads to two backend calls: a grant, `AddGold` or `AddSkill`, and then a `SpinEvent`
 * report that uses up the free spin. The tests make either call, or the read of the player's
 * record, fail or lose its answer, and require one prize and one used spin in the end.
 * `LoseAPrizeAndItsReload` and `ServeAndSpinAgain` form the two halves of the longer cases and
 * must run in that order. The remaining tests time the animations, the waiting clock and the
 * random pick.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Economy.Wheel;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Journeys.Economy;

public sealed class WheelJourneys : EconomyJourney
{
    /// <summary>
    /// Which of the two is called depends on the prize drawn, so tests that disturb or count grants
    /// cover both.
    /// </summary>
    private static readonly string[] Grants = ["AddGold", "AddSkill"];

    /// <summary>One full turn and up to one more, slowing all the way: about four seconds whichever sector comes up.</summary>
    [Fact]
    public void A_spin_turns_once_round_and_a_bit_in_about_four_seconds()
    {
        using var game = At("spin");
        game.Tap("wheel-spin");
        var start = game.World.Clock.Time;
        game.Until(() => game.Sounds.Contains("effects/wheel-stop"));
        Assert.InRange(game.World.Clock.Time - start, 3.4, 4.2);
    }

    [Fact]
    public void The_spin_button_pulses_before_the_wheel_turns()
    {
        using var game = At("spin");
        var (button, wheel) = (game.Find("wheel-spin"), game.Find("spin-wheel"));
        game.Tap("wheel-spin");
        var smallest = 1f;
        // The whole pulse must fit into these 20 frames: the button shrinks to 0.9 and is back at
        // 1 by the last one. The lowest scale is collected over the frames, as the exact frame of
        // the dip is not fixed, and the wheel's own scale must not change meanwhile.
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            smallest = MathF.Min(smallest, button.Scale.X);
            Assert.Equal(1, wheel.Scale.X);
        }

        Assert.Equal(0.9f, smallest, tolerance: 0.01f);
        Assert.Equal(1, button.Scale.X, tolerance: 0.01f);
    }

    [Fact]
    public void The_prize_fades_in_over_half_a_second()
    {
        using var game = At("spin");
        game.Tap("wheel-spin");
        game.Until(() => game.Present().Exists(node => node.Name == "wheel-prize"));
        var prize = game.Find("wheel-prize");
        game.Wait(0.25f);
        // Halfway through, an even fade would stand at 0.5; the range leaves room for the frame on
        // which the prize was found and for the curve of the fade. After 0.55 seconds in all it
        // must be complete.
        Assert.InRange(prize.Alpha, 0.4f, 0.7f);
        game.Wait(0.3f);
        Assert.Equal(1, prize.Alpha);
    }

    [Fact]
    public void The_claim_button_takes_a_tap_only_once_it_has_grown_in()
    {
        using var game = At("spin");
        game.Tap("wheel-spin");
        game.Until(() => game.Present().Exists(node => node.Name == "wheel-prize"));
        var claim = game.Read(() => game.World.Scenes.Root.Descendants().Single(node => node.Name == "wheel-prize-claim"));
        // Catches the button partway: large enough to have a place on the screen, but not yet
        // ready for a tap.
        game.Until(() => claim.Scale.X is > 0.2f and < 0.9f, what: "the button grows in");
        // Taps the point on the screen and not the name, because a tap by name waits until the
        // button can be pressed and would miss the moment under test.
        game.Tap(game.Read(() => claim.ScreenPosition));
        game.Wait(1);
        Assert.True(game.Shows("wheel-prize"));

        game.Tap("wheel-prize-claim");
        game.Until(() => !game.Shows("wheel-prize"));
    }

    /// <summary>A wait that is over says nothing: the wheel hides its clock, and the shop's gift leaves its line empty.</summary>
    [Fact]
    public void A_wait_that_is_over_is_not_counted_down()
    {
        using var game = At("spin");
        Assert.False(game.Shows("wheel-time-well"));
        game.Tap("wheel-spin");
        game.Tap("wheel-prize-claim");
        Assert.True(game.Shows("wheel-time-well"));
        // The wait after a free spin is four hours, so this brings it to its end; one step lets
        // the wheel notice.
        game.Time.Advance(TimeSpan.FromHours(4));
        game.Step();
        Assert.False(game.Shows("wheel-time-well"));

        game.GoHome();
        game.Tap("home-shop");
        game.Wait(1);
        // The gift itself stays on show, and only its line of time is empty.
        Assert.Equal(("", true), (game.TextOf("shop-watch-time"), game.Shows("shop-watch")));
    }

    [Fact]
    public void After_the_free_spin_an_advertisement_pays_for_one_more_unless_it_is_closed_early()
    {
        using var game = At("spin");
        game.Tap("wheel-spin");
        // While the wheel turns nothing can be tapped, not even the way back.
        Assert.Empty(game.Targets());
        game.Tap("wheel-prize-claim");
        Assert.StartsWith("Time left 03:59:", game.TextOf("wheel-time"), StringComparison.Ordinal);

        game.Tap("wheel-watch");
        // Closing the advertisement early earns no spin, but the player must be able to leave the
        // wheel again.
        game.Tap("ad-close");
        game.Step();
        Assert.Contains("wheel-back", game.Targets());

        // Taken after the free spin, so the single gain below is the prize that the advertisement
        // paid for.
        var before = game.OnBackend;
        game.WatchAdvertisement("wheel-watch");
        game.Tap("wheel-prize-claim");
        game.Wait(1);
        Assert.Single(GainedSince(game, before));
        // The two spins are reported by different methods: the free one by `SpinEvent`, the paid
        // one by `AdsManager`. The counts cover the whole game, so neither may have been sent
        // twice.
        Assert.Equal((1, 1), (Calls(game, "SpinEvent"), Calls(game, "AdsManager")));
        // Neither the spin nor the advertisement is offered any more. The names are sorted because
        // their order is not under test.
        Assert.Equal(["wheel-back", "wheel-gold"], game.Targets().Order());
    }

    [Fact]
    public void A_spin_whose_prize_is_not_granted_is_not_used_up()
    {
        using var game = At("spin");
        // One grant fails and the other is refused, so whichever prize is drawn, it is not
        // granted.
        game.Realm.Treat("AddGold", RequestFate.Fail);
        game.Realm.Treat("AddSkill", RequestFate.Refuse);

        game.Tap("wheel-spin");
        game.Until(() => ShowsFailure(game));

        // The report may follow only a granted prize. Without one the free spin remains, and the
        // button is offered again.
        Assert.Equal(0, Calls(game, "SpinEvent"));
        Assert.Equal(["wheel-back", "wheel-gold", "wheel-spin"], game.Targets().Order());
    }

    [Theory]
    [InlineData(RequestFate.Fail)]
    [InlineData(RequestFate.Refuse)]
    public void A_won_spin_that_cannot_be_reported_is_not_won_again_and_is_reported_once_the_backend_answers(RequestFate fate)
    {
        using var game = At("spin");
        var before = game.OnBackend;
        game.Realm.Treat("SpinEvent", fate);
        game.Tap("wheel-spin");
        game.Until(() => game.Shows("wheel-prize-claim"));
        game.Tap("wheel-prize-claim");
        game.Wait(1);

        for (var press = 0; press < 2; press++)
        {
            game.Tap("wheel-spin");
            // A spin takes about four seconds, so after six a wheel that had wrongly turned would
            // already show its prize.
            game.Wait(6);
        }

        // Leaving the menu and coming back must not make the wheel forget the spin that it still
        // has to report.
        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-spin");
        game.Wait(1);
        game.Tap("wheel-spin");
        game.Wait(6);
        Assert.Single(GainedSince(game, before));
        Assert.False(game.Shows("wheel-prize-claim"));

        game.Realm.Treat("SpinEvent", RequestFate.Serve);
        // With the backend serving again, this press delivers the waiting report and does not turn
        // the wheel: the gain stays at one prize, and the clock starts.
        game.Tap("wheel-spin");
        game.Wait(1);
        Assert.Single(GainedSince(game, before));
        Assert.StartsWith("Time left 03:5", game.TextOf("wheel-time"), StringComparison.Ordinal);
        Assert.DoesNotContain("wheel-spin", game.Targets());
    }

    [Fact]
    public void A_prize_that_was_granted_although_its_answer_was_lost_is_granted_once_and_uses_the_spin()
    {
        using var game = At("spin");
        var before = game.OnBackend;
        // The grant takes effect and only its answer is lost. As the record can still be read, the
        // game finds the prize there and carries on as if it had been answered.
        game.Realm.Treat("AddGold", RequestFate.LoseAnswer);
        game.Realm.Treat("AddSkill", RequestFate.LoseAnswer);

        game.Tap("wheel-spin");
        game.Until(() => game.Shows("wheel-prize-claim"));
        game.Tap("wheel-prize-claim");
        game.Wait(1);

        Assert.Single(GainedSince(game, before));
        Assert.Equal(1, Calls(game, "SpinEvent"));
        Assert.DoesNotContain("wheel-spin", game.Targets());
    }

    [Fact]
    public void A_prize_whose_answer_and_reload_were_both_lost_uses_its_spin_once_a_read_shows_it_granted()
    {
        using var game = At("spin");
        var before = game.OnBackend;
        LoseAPrizeAndItsReload(game);
        Assert.False(game.Shows("wheel-prize-claim"));

        ServeAndSpinAgain(game);

        Assert.Single(GainedSince(game, before));
        // One grant in all shows that the prize was found by reading the record and not asked for
        // a second time.
        Assert.Equal((1, 1), (game.Realm.Requests.Count(request => Grants.Contains(request.Method)), Calls(game, "SpinEvent")));
        Assert.DoesNotContain("wheel-spin", game.Targets());
    }

    [Fact]
    public void A_prize_that_a_read_shows_granted_uses_its_spin_also_when_the_report_that_follows_it_fails()
    {
        using var game = At("spin");
        var before = game.OnBackend;
        LoseAPrizeAndItsReload(game);

        // The read that tells of the prize comes back, but the report of its spin does not get through this time.
        game.Realm.Treat("SpinEvent", RequestFate.Fail);
        ServeAndSpinAgain(game);

        // The spin was used by the prize that the read showed: the wheel does not turn for it again.
        Assert.DoesNotContain("wheel-prize-claim", game.Targets());
        Assert.Single(GainedSince(game, before));
    }

    /// <summary>
    /// The report that follows a prize shown granted by a read loses its answer, and so does the read after it: a later read
    /// finds it done, and the wheel, which kept it meanwhile, takes that one for its own and does not move the date again.
    /// </summary>
    [Fact]
    public void A_report_that_follows_a_prize_and_loses_its_answer_is_made_once()
    {
        using var game = At("spin");
        LoseAPrizeAndItsReload(game);
        game.Realm.Treat("SpinEvent", RequestFate.LoseAnswer);
        var decide = game.Realm.Service.Filter;
        // From the moment the report is sent, reads fail as well, so the game cannot learn that it
        // went through. The fate is set before the former filter decides, and that filter still
        // handles the request itself.
        game.Realm.Service.Filter = request =>
        {
            if (request.Method == "SpinEvent")
            {
                game.Realm.Treat("GetPlayerData", RequestFate.Fail);
            }

            return decide(request);
        };
        ServeAndSpinAgain(game);
        // The date written by the first report, kept to show later that no other report has moved
        // it.
        var spinTime = game.OnBackend.player_spin_time;

        game.Realm.Service.Filter = decide;
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Realm.Treat("SpinEvent", RequestFate.Serve);
        // Half an hour later a repeated report would write a different date, so the comparison
        // below would notice it.
        game.Time.Advance(TimeSpan.FromMinutes(30));
        game.GoHome();
        game.Tap("home-spin");
        game.Wait(2);

        // Counts the calls that took effect on the backend, not those that were sent.
        Assert.Equal(1, game.Realm.Service.Applied.Count(call => call.Request.Method == "SpinEvent"));
        Assert.Equal(spinTime, game.OnBackend.player_spin_time);
        // The stored note of the report must be gone, or a later visit would take it up again.
        Assert.False(game.Read(() => World.Current.Stored.HasKey("WheelSpinReport")));
        Assert.DoesNotContain("wheel-spin", game.Targets());
    }

    /// <summary>The backend took the report, and the game was killed before it heard so.</summary>
    [Fact]
    public void A_report_on_its_way_when_the_game_is_killed_is_made_once()
    {
        using var first = At("spin");
        LoseAPrizeAndItsReload(first);
        // The report leaves the game but is neither carried out nor answered, which holds it in
        // the state in which the game is killed.
        first.Realm.Treat("SpinEvent", RequestFate.Stall);
        Array.ForEach(Grants, grant => first.Realm.Treat(grant, RequestFate.Serve));
        first.Realm.Treat("GetPlayerData", RequestFate.Serve);
        first.Tap("wheel-spin");
        // The note and the request must both exist before the kill, so the test waits until the
        // backend has seen the report.
        first.Until(() => first.Realm.Requests.Any(request => request.Method == "SpinEvent"));
        var reported = DateText.Write(first.Time.GetUtcNow().UtcDateTime.AddHours(6));
        // Writes the spin date by hand, as though the stalled report had been accepted. Six hours
        // ahead is a value of its own, so another write would show.
        first.Realm.Service.Store.ChangePlayer(first.Store.Player.player_id, player => player.player_spin_time = reported);

        using var next = first.Restart(killed: true);
        next.Realm.Treat("SpinEvent", RequestFate.Serve);
        next.Reach(GameScenes.MainMenu);
        next.GoHome();
        next.Tap("home-spin");
        next.Wait(2);

        // The date was set by hand, so even one applied `SpinEvent` would be a repeat. The next
        // start has to recognise the report as done from the date in the record.
        Assert.Equal(0, next.Realm.Service.Applied.Count(call => call.Request.Method == "SpinEvent"));
        Assert.Equal(reported, next.OnBackend.player_spin_time);
        Assert.False(next.Read(() => World.Current.Stored.HasKey("WheelSpinReport")));
    }

    /// <summary>A spin whose prize was granted, though its answer and the read after it were lost.</summary>
    private static void LoseAPrizeAndItsReload(Pilot game)
    {
        Array.ForEach(Grants, grant => game.Realm.Treat(grant, RequestFate.LoseAnswer));
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("wheel-spin");
        // The failure message marks the point at which the game has given up on both the grant and
        // the read.
        game.Until(() => ShowsFailure(game));
        game.Wait(1);
    }

    /// <summary>The backend answers again, and the player presses the spin button while it is offered.</summary>
    private static void ServeAndSpinAgain(Pilot game)
    {
        Array.ForEach(Grants, grant => game.Realm.Treat(grant, RequestFate.Serve));
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        // The first press may only settle what is outstanding, so up to three are made. The loop
        // ends as soon as the button is no longer offered, which is the sign that the spin has
        // been used.
        for (var tries = 0; tries < 3 && game.Targets().Contains("wheel-spin"); tries++)
        {
            game.Tap("wheel-spin");
            game.Wait(6);
        }
    }

    [Fact]
    public void The_pick_follows_the_weights()
    {
        // The weights add up to 100, so each one is also the expected share in percent.
        float[] weights = [20, 0, 50, 30];
        var (items, chance) = (Array.ConvertAll(weights, weight => new BonusItem(default, weight)), new Chance(seed: 1));

        // The fixed seed makes the draws the same on each run, so the test cannot fail by chance.
        var picks = Enumerable.Range(0, 10_000).Select(_ => ProbabilityController.ChoiceRandom(items, chance)).ToList();

        // Of 10,000 picks, a weight of 20 should get about 2,000, which divided by 100 is 20
        // again. The tolerance of 1.5 allows 150 picks either way.
        Assert.All(weights, (weight, index) => Assert.Equal(weight, picks.Count(pick => pick == index) / 100f, tolerance: 1.5f));
    }
}
