/*
 * Follows rewarded advertisements in the shop, the nest, the wheel and the race, from loading to
 * the reward, including the cases where none loads, showing fails or the backend's answer is lost.
 * EconomyJourney opens the game at a place and supplies helpers that compare gains and count
 * backend calls. Tests replace the advertisement source or set the fate of named calls, then check
 * that a reward arrives once and that a failure spends nothing. The source and the fates may
 * change in mid test, so their order relative to the taps matters.
 */
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Frame;
using Tandorela.Game.Platform;
using Tandorela.Game.Platform.Local;
using Tandorela.Game.SinglePlayer.AgainstTime;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Economy;

public sealed class AdvertisementJourneys : EconomyJourney
{
    [Fact]
    public void The_shop_gift_is_granted_at_its_claim_and_rests_also_in_the_next_menu()
    {
        using var game = At("shop");
        var before = game.OnBackend;

        game.WatchAdvertisement("shop-watch");
        game.Wait(1);
        // Watching earns the gift but grants nothing; the claim does.
        Assert.Empty(GainedSince(game, before));
        var shown = game.TextOf("shop-gift-amount");
        Grants(game, RequestFate.Fail);
        game.Tap("shop-gift-claim");
        game.Settle();
        // A failed claim leaves the gift open with its amount unchanged, so that it can be tried
        // again.
        Assert.Equal((true, shown), (game.Shows("shop-gift-claim"), game.TextOf("shop-gift-amount")));

        Grants(game, RequestFate.Serve);
        game.Tap("shop-gift-claim");
        game.Settle();
        // Exactly one gain, of the amount that was shown, although the claim was made twice.
        Assert.Equal(shown, $"{Assert.Single(GainedSince(game, before)).Amount}");

        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-shop");
        game.Wait(1);
        Assert.DoesNotContain("shop-watch", game.Targets());
        // Thirty minutes end the rest, and the step after it lets the menu notice the new time.
        game.Time.Advance(TimeSpan.FromMinutes(30));
        game.Step();
        Assert.Contains("shop-watch", game.Targets());
    }

    [Fact]
    public void A_granted_shop_gift_leaves_at_once()
    {
        using var game = At("shop");
        var before = game.OnBackend;
        game.WatchAdvertisement("shop-watch");
        game.Wait(1);

        game.Tap("shop-gift-claim");
        game.Until(() => GainedSince(game, before).Count > 0);
        // One step is enough for the gift to close once the grant has landed.
        game.Step();

        Assert.False(game.Shows("shop-gift"));
    }

    [Theory]
    [InlineData("AdsManager")]
    [InlineData("AddGold")]
    public void An_earned_shop_gift_outlasts_failures_and_reloads_and_is_granted_once_after_its_rest_began(string failing)
    {
        using var game = At("shop");
        var before = game.OnBackend;
        game.Realm.Treat(failing, RequestFate.Fail);
        // The gift may be gold or a skill, so AddSkill fails in both cases, beside the call under
        // test.
        game.Realm.Treat("AddSkill", RequestFate.Fail);

        game.WatchAdvertisement("shop-watch");
        game.Wait(1);
        var shown = game.TextOf("shop-gift-amount");
        game.Tap("shop-gift-claim");
        game.Wait(1);
        game.Tap("shop-gift-close");
        game.Wait(1);
        Assert.Empty(GainedSince(game, before));
        // While the earned gift is unclaimed, no further advertisement can be started.
        Assert.False(game.Find("shop-watch").Get<Button>().Interactable);

        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-shop");
        game.Wait(1);
        // The amount survives the reload, so the gift is remembered and not drawn anew.
        Assert.Equal(shown, game.TextOf("shop-gift-amount"));

        game.Realm.Treat(failing, RequestFate.Serve);
        game.Realm.Treat("AddSkill", RequestFate.Serve);
        game.Tap("shop-gift-claim");
        game.Wait(1);
        Assert.Equal(shown, $"{Assert.Single(GainedSince(game, before)).Amount}");
        Assert.DoesNotContain("shop-watch", game.Targets());
        // Only the start of the text is compared, since the remaining digits depend on how long
        // the steps took.
        Assert.StartsWith("Time left 00:2", game.TextOf("shop-watch-time"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_shop_gift_whose_answer_and_reload_were_both_lost_is_granted_once_when_claimed_again()
    {
        using var game = At("shop");
        var before = game.OnBackend;
        game.WatchAdvertisement("shop-watch");
        game.Wait(1);
        var shown = game.TextOf("shop-gift-amount");
        // The grant is applied and its answer lost; with the read failing too, the game cannot
        // tell that the gift has arrived.
        Grants(game, RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("shop-gift-claim");
        game.Settle();
        Assert.True(game.Shows("shop-gift-claim"));

        Grants(game, RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Tap("shop-gift-claim");
        game.Settle();

        Assert.Equal(shown, $"{Assert.Single(GainedSince(game, before)).Amount}");
        // The second claim sends no second grant: the record can be read again and already shows
        // the first.
        Assert.Equal(1, game.Realm.Requests.Count(request => request.Method is "AddGold" or "AddSkill"));
        Assert.False(game.Shows("shop-gift"));
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("nest")]
    public void An_advertisement_that_fails_to_show_counts_for_nothing(string place)
    {
        // This advertisement loads and says it can be shown, then ends without a reward.
        var ads = new FickleAdvertisements { Supply = (_, _) => Task.FromResult<IRewardedAd?>(new BrokenAd()) };
        // The date gives the first nest slot an egg to wait for, so that the nest has a use for an
        // advertisement.
        using var game = At(place, new() { Advertisements = ads }, player => player.player_dragon_egg_slot_1 = "2030-03-05 16:00:00");

        game.Tap($"{place}-watch");
        game.Wait(2);

        Assert.Equal((0, 5), (Calls(game, "AdsManager"), game.Read(Helper.DragonAdsLeft)));
        Assert.Contains($"{place}-watch", game.Targets());
    }

    [Fact]
    public void The_advertisement_service_s_events_are_logged_also_for_players()
    {
        using var game = At("shop", new PilotOptions { RunMode = GameModType.ProductMode });
        // ProductMode still writes these events, in this order, and the last check requires them
        // to be free of colour markup.
        Assert.Contains("Initialization complete.\nRewarded Loaded\n", game.Log, StringComparison.Ordinal);

        game.WatchAdvertisement("shop-watch");
        game.Wait(1);

        Assert.Contains("Rewarded ad opening.\nRewarded ad closed.\n", game.Log, StringComparison.Ordinal);
        Assert.DoesNotContain("<color=", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_advertisement_a_press_spends_nothing_and_asks_for_one()
    {
        var ads = new FickleAdvertisements();
        using var game = At("shop", new PilotOptions { Advertisements = ads });

        // The source recovers, but nothing is loaded yet: the first press only asks for an
        // advertisement and the second one shows it.
        ads.Supply = new LocalAdvertisements().Load;
        game.Tap("shop-watch");
        game.Settle();
        Assert.Equal(0, Calls(game, "AdsManager"));

        game.Tap("shop-watch");
        game.Until(() => game.Shows("ad-sheet"));
        game.Tap("ad-close");
        // The use is reported after the sheet is closed, and just once.
        game.Until(() => Calls(game, "AdsManager") == 1);
    }

    [Fact]
    public void Without_an_advertisement_the_nest_says_nothing_keeps_the_days_five_and_rests_its_button_until_it_is_entered_again()
    {
        var ads = new FickleAdvertisements();
        using var game = At("nest", new PilotOptions { Advertisements = ads }, player => player.player_dragon_egg_slot_1 = "2030-03-05 16:00:00");

        game.Tap("nest-watch");
        game.Wait(1);
        Assert.False(game.ShowsText("Please try again."));
        // The button rests after the fruitless press, and the new supply is only picked up by
        // leaving the nest and entering again.
        Assert.DoesNotContain("nest-watch", game.Targets());
        Assert.Equal(5, game.Read(Helper.DragonAdsLeft));

        ads.Supply = new LocalAdvertisements().Load;
        game.Tap("nest-back");
        game.Tap("home-nest");
        game.Until(() => game.Targets().Contains("nest-watch"));
        game.WatchAdvertisement("nest-watch");
        game.Until(() => game.Read(Helper.DragonAdsLeft) == 4);
    }

    [Fact]
    public void An_advertisements_egg_that_a_later_read_shows_granted_counts_among_the_days_five()
    {
        using var game = At("nest", record: player => player.player_dragon_egg_slot_1 = "2030-03-05 16:00:00");
        game.Realm.Treat("AdsEgg", RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.WatchAdvertisement("nest-watch");
        game.Until(() => ShowsFailure(game));
        game.Wait(1);
        // While the outcome is unknown, the day's count stays at five.
        Assert.Equal(5, game.Read(Helper.DragonAdsLeft));

        game.Realm.Treat("AdsEgg", RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Tap("nest-back");
        game.Tap("home-nest");
        // Entering again reads the record, which shows the egg granted, so the count drops without
        // a second AdsEgg call.
        game.Until(() => game.Read(Helper.DragonAdsLeft) == 4);
        Assert.Equal(1, Calls(game, "AdsEgg"));
    }

    [Fact]
    public void An_advertisements_egg_that_finds_its_slot_readied_already_is_told_done_and_the_nest_shows_the_record()
    {
        using var game = At("nest", record: player => player.player_dragon_egg_slot_1 = "2030-03-05 16:00:00");
        // The first egg is granted, but the read after it fails, which leaves the nest showing an
        // outdated slot.
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.WatchAdvertisement("nest-watch");
        game.Until(() => game.Read(Helper.DragonAdsLeft) == 4);
        game.Wait(1);
        Assert.Contains(game.Menu.DragonEggs, slot => slot.RefilledContainer.Active);

        // The nest still shows the slot waiting that the first egg readied, so a second advertisement may be watched.
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        // This time the answer is lost while reads work, so the game can find the slot ready and
        // report success.
        game.Realm.Treat("AdsEgg", RequestFate.LoseAnswer);
        game.WatchAdvertisement("nest-watch");
        game.Until(() => game.Read(Helper.DragonAdsLeft) == 3);
        game.Wait(1);

        Assert.False(ShowsFailure(game));
        Assert.Equal(2, Calls(game, "AdsEgg"));
        // The read has caught up, and the slot no longer shows as waiting.
        Assert.DoesNotContain(game.Menu.DragonEggs, slot => slot.RefilledContainer.Active);
    }

    [Fact]
    public void While_the_free_spin_waits_its_button_is_locked_and_the_advertisements_waits_for_an_advertisement()
    {
        var ads = new FickleAdvertisements();
        using var game = At("spin", new() { Advertisements = ads }, player => player.player_spin_time = "2030-03-05 16:00:00");
        game.Wait(1);
        Assert.True(game.Shows("wheel-spin") && game.Shows("wheel-watch"));
        // Both spin buttons are visible but take no tap. Sorting makes the comparison independent
        // of the order on screen.
        Assert.Equal(["wheel-back", "wheel-gold"], game.Targets().Order());

        ads.Supply = new LocalAdvertisements().Load;
        game.Tap("wheel-back");
        game.Tap("home-spin");
        game.Until(() => game.Targets().Contains("wheel-watch"));
        Assert.DoesNotContain("wheel-spin", game.Targets());
    }

    [Fact]
    public void An_advertisement_that_fails_to_show_frees_the_wheel_and_is_replaced()
    {
        var ads = new FickleAdvertisements { Supply = (_, _) => Task.FromResult<IRewardedAd?>(new BrokenAd()) };
        using var game = At("spin", new() { Advertisements = ads }, player => player.player_spin_time = "2030-03-05 16:00:00");

        // The broken advertisement is already loaded by now, so the change affects only the one
        // that replaces it.
        ads.Supply = new LocalAdvertisements().Load;
        game.Tap("wheel-watch");
        // Checked without a wait: the failed showing must not leave the wheel locked.
        Assert.Contains("wheel-back", game.Targets());

        game.WatchAdvertisement("wheel-watch");
        game.Until(() => game.Shows("wheel-prize"));
    }

    [Fact]
    public void One_advertisement_continues_a_run_against_time_for_free()
    {
        using var game = Pilot.AgainstTime();
        var before = game.OnBackend;
        game.RunOutOfTime();

        game.WatchAdvertisement("continue-ad");
        game.Wait(1);

        // After the one-second wait, between 0.5 and 1.1 seconds of the added time may have run.
        Assert.InRange(game.TimedPlayer.Timee, ATUIContinue.AdsSeconds - 1.1f, ATUIContinue.AdsSeconds - 0.5f);
        Assert.False(game.Shows("ad-sheet"));
        Assert.Empty(GainedSince(game, before));
        game.RunOutOfTime();
        // The second time-out goes straight to the end, as a run has a single continue.
        Assert.True(game.Shows("end-panel"));
    }

    /// <summary>
    /// Treats both grants alike, because a shop gift may be gold or a skill.
    /// </summary>
    private static void Grants(Pilot game, RequestFate fate)
    {
        game.Realm.Treat("AddGold", fate);
        game.Realm.Treat("AddSkill", fate);
    }

    private sealed class FickleAdvertisements : IAdvertisements
    {
        /// <summary>
        /// Gives no advertisement by default. It is looked up at each Load, so a test can replace
        /// it while the game runs.
        /// </summary>
        public Func<string, string, Task<IRewardedAd?>> Supply { get; set; } = (_, _) => Task.FromResult<IRewardedAd?>(null);

        public Task<IRewardedAd?> Load(string adUnitId, string keyword) => Supply(adUnitId, keyword);
    }

    private sealed class BrokenAd : IRewardedAd
    {
        /// <summary>
        /// Claims to be ready, so that the failure comes only from Show and not from a check before
        /// it.
        /// </summary>
        public bool CanShowAd => true;

        public Task<AdOutcome> Show() => Task.FromResult(new AdOutcome(RewardEarned: false, "no video"));
    }
}
