/*
 * Follows shop purchases and special offers through failures, lost answers and restarts. A test
 * sets the fate of a backend method with `Realm.Treat`, which holds until it is set again, then
 * buys, and later lets the backend serve. What counts is the gain since the first record and the
 * number of `BuyItem` calls, and both are read through the last pilot because the backend lives on
 * when the game is restarted. The offer tests instead start the menu repeatedly and move the clock
 * or the stored date.
 */
using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Backend;
using Tandorela.Game.Look;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Economy;

public sealed class ShopJourneys : ShopJourney
{
    [Fact]
    public void A_chest_arrives_shakes_and_bursts_open_without_a_tick()
    {
        using var game = At("shop");
        // Sounds from opening the shop are skipped, so the two checks judge the chest alone.
        var heard = game.Sounds.Count;
        game.Buy("buy-c1");
        game.Until(() => game.Shows("reveal-claim"));
        var sounds = game.Sounds.Skip(heard).ToList();
        Assert.DoesNotContain("effects/wheel-tick", sounds);
        Assert.Contains("effects/reward-pop", sounds);
    }

    [Fact]
    public void A_purchase_that_was_not_granted_waits_across_restarts_and_is_granted_once()
    {
        using var first = At("shop");
        var before = first.OnBackend;
        first.Realm.Treat("BuyItem", RequestFate.Fail);

        first.Buy("buy-c1");
        first.Wait(0.5f);
        Assert.True(ShowsFailure(first));
        Assert.False(first.Shows("reveal"));
        Assert.Contains("buy-c1", first.Targets());
        // Loading the menu while the backend still fails gives the waiting purchase an occasion to
        // be delivered, and it must still grant nothing.
        first.Load(GameScenes.MainMenu);
        first.Settle();
        Assert.Empty(GainedSince(first, before));

        first.Realm.Treat("BuyItem", RequestFate.Serve);
        // The purchase has to survive a killed game: the new start finds it, delivers it and shows
        // the reveal without another press on the buy button.
        using var game = first.Restart(killed: true);
        game.Reach(GameScenes.MainMenu);
        game.Until(() => game.Shows("reveal-claim"));
        // A further menu load after the reveal gives a second delivery its chance. The strict
        // comparison below would then see doubled amounts.
        game.Load(GameScenes.MainMenu);
        game.Settle();
        // Item 25 is the chest that buy-c1 sells.
        Assert.Equivalent(Catalog.Find(25)!.Contents, GainedSince(game, before), strict: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_whose_answer_was_lost_is_delivered_once_whenever_the_record_tells(bool readFails)
    {
        using var first = At("shop");
        var before = first.OnBackend;
        // The backend grants the purchase but the game never hears so; what it does next depends
        // on whether it can read the player's record.
        first.Realm.Treat("BuyItem", RequestFate.LoseAnswer);
        first.Realm.Treat("GetPlayerData", readFails ? RequestFate.Fail : RequestFate.Serve);
        first.Buy("buy-c1");
        first.Wait(0.5f);
        // With a readable record the grant is found at once and revealed. When that read fails
        // too, the reveal has to wait for the next start.
        Assert.Equal(!readFails, first.Shows("reveal"));

        first.Realm.Treat("BuyItem", RequestFate.Serve);
        first.Realm.Treat("GetPlayerData", RequestFate.Serve);
        using var second = first.Restart(killed: true);
        second.Reach(GameScenes.MainMenu);
        if (readFails)
        {
            second.Until(() => second.Shows("reveal-claim"));
        }

        // One more start shows whether the purchase was really closed: a leftover would bring up
        // the reveal again or send another `BuyItem`.
        using var third = second.Restart(killed: true);
        third.Reach(GameScenes.MainMenu);
        third.Settle();
        Assert.False(third.Shows("reveal"));
        Assert.Equivalent(Catalog.Find(25)!.Contents, GainedSince(third, before), strict: true);
        // Counts over all three runs, so the one call is the first, whose answer was lost.
        Assert.Equal(1, Calls(third, "BuyItem"));
    }

    [Fact]
    public void A_purchase_told_as_failed_that_turns_out_granted_is_shown_when_it_settles_and_not_delivered_again()
    {
        using var first = At("shop");
        var before = first.OnBackend;
        first.Realm.Treat("BuyItem", RequestFate.LoseAnswer);
        first.Realm.Treat("GetPlayerData", RequestFate.Fail);
        first.Buy("buy-c1");
        first.Wait(0.5f);
        Assert.True(ShowsFailure(first));
        Assert.False(first.Shows("reveal"));

        first.Realm.Treat("GetPlayerData", RequestFate.Serve);
        // An ordinary read of the record is enough to settle the purchase, although the player was
        // already told that it failed.
        first.Do(() => first.Store.GetPlayerData(refresher: false).Forget());
        first.Until(() => first.Shows("reveal"));
        // `Single` also requires that the history holds one `BuyItem` step and no repeat of it.
        Assert.Equal(StepShown.Done, first.Read(() => BalanceSteps.Shared.History.Single(step => step.Method == "BuyItem").Shown));
        Assert.Equal("", first.World.Stored.GetString("LocalStorePending"));

        using var game = first.Restart(killed: true);
        game.Reach(GameScenes.MainMenu);
        game.Settle();
        Assert.False(game.Shows("reveal-claim"));
        Assert.Equal(1, Calls(game, "BuyItem"));
        Assert.Equivalent(Catalog.Find(25)!.Contents, GainedSince(game, before), strict: true);
    }

    [Fact]
    public void A_second_delivery_whose_end_was_never_seen_is_not_made_again()
    {
        using var first = At("shop");
        first.Realm.Treat("BuyItem", RequestFate.Fail);
        first.Buy("buy-g1");
        // With this latency, the delivery that the menu load starts is still unanswered when the
        // game is killed. The next start cannot know how it ended, so it must not try again.
        first.World.Outside.Latency = 60;
        first.Load(GameScenes.MainMenu);

        using var game = first.Restart(killed: true);
        game.Reach(GameScenes.MainMenu);
        game.Settle();

        Assert.Equal(1, Calls(game, "BuyItem"));
    }

    [Theory]
    [InlineData("store-cancel")]
    [InlineData("store-fail")]
    public void An_unpaid_offer_is_reported_and_stays_open(string answer)
    {
        using var game = At("shop");
        var before = game.OnBackend;
        Offer(game, 46);

        // The offer is tapped step by step, because the test itself has to give the store's
        // answer.
        game.Tap("offer-buy");
        game.Tap(answer);
        game.Until(() => ShowsFailure(game));

        // An unpaid purchase is still reported to the backend, marked as failed. `Single` throws
        // if the report is missing or was sent twice.
        var report = game.Realm.Requests.Single(request => request.Method == "BuyItem").Fields;
        Assert.Equal(("46", "fail"), (report["item_id"], report["payment_status"]));
        Assert.Empty(GainedSince(game, before));
        Assert.Contains("offer-buy", game.Targets());
    }

    [Fact]
    public void A_product_that_the_store_lacks_does_not_shift_the_others()
    {
        using var game = At("shop", new PilotOptions { Store = new StoreWithout("g8") });
        var before = game.OnBackend;

        game.Tap("buy-g8");
        game.Until(() => ShowsFailure(game));
        // Buying another product after the failed one shows that products are matched by
        // themselves and not by their place in the list, where one missing entry would move the
        // rest.
        game.Buy("buy-g1");

        Assert.Equal([new Gift("gold", 500)], GainedSince(game, before));
    }

    [Fact]
    public void Only_a_product_that_the_backend_has_withdrawn_leaves_its_shelf()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        // A served list could replace the rows planted below when the shop opens.
        game.Realm.Treat("ShopItems", RequestFate.Fail);
        // Row 8 belongs to buy-g1, and its status "passive" takes it off the shelf. A blank
        // status, or no row at all, leaves a product on sale.
        DB_Shop_Item[] rows = [new() { item_id = 8, item_status = "passive" }, new() { item_id = 7, item_status = "" }];
        game.Store.shop_list = new() { responseData = new() { item_list = [.. rows] } };

        game.Tap("home-shop");
        game.Wait(1);

        Assert.Equal((false, true, true), (game.Shows("buy-g1"), game.Shows("buy-g2"), game.Shows("buy-g3")));
    }

    [Fact]
    public void Each_menu_start_shows_the_next_offer_of_the_window_until_the_next_day()
    {
        using var game = Pilot.NewPlayer();
        var settings = game.Store.GameSettings;
        (settings.product_1_android_12, settings.product_2_android_12) = ("true", "false");

        // Each call starts the menu anew, so their order matters: two starts show an offer each,
        // and the third finds none left for the day.
        Assert.Equal(["$2.99", "$1.99", ""], [NextOffer(), NextOffer(), NextOffer()]);
        game.Time.Advance(TimeSpan.FromDays(1));
        // The switch is compared by case: "True" shows nothing. That start does not use up an
        // offer either, as the next one, with "true", begins again at $2.99.
        settings.special_offer_system = "True";
        Assert.Empty(NextOffer());
        settings.special_offer_system = "true";
        Assert.Equal("$2.99", NextOffer());

        string NextOffer()
        {
            // The offer comes up by itself on a menu load; without one the caption is empty, which
            // stands for no offer.
            game.Load(GameScenes.MainMenu);
            return game.Present().Find(node => node.Name == "offer-buy")?.Caption.Text ?? "";
        }
    }

    [Theory]
    [InlineData("yyyy-MM-dd HH:mm:ss", false)]
    [InlineData("dd.MM.yyyy HH:mm", false)]
    [InlineData("d/M/yyyy", false)]
    [InlineData("MM/dd/yyyy hh:mm:ss tt", true)]
    [InlineData("'not a date'", true)]
    public void An_offer_whose_stored_date_cannot_be_read_has_not_been_shown(string storedForm, bool opens)
    {
        using var game = Pilot.NewPlayer();
        game.Store.GameSettings.product_1_android_12 = "true";
        var now = game.World.Clock.Now;
        // The mark is always today's date and only its form varies. A form that can be read keeps
        // the offer closed, while one that cannot counts as no showing and lets it open.
        game.World.Stored.SetString("Special_Product1ANDROID12", now.ToString(storedForm, CultureInfo.InvariantCulture));

        game.Load(GameScenes.MainMenu);

        Assert.Equal(opens, game.Shows("offer-buy"));
        // Either way a readable mark of today must be left behind, so an unreadable one is
        // replaced. Text that still cannot be read gives null here and fails the comparison.
        Assert.Equal(now.Day, DateText.Read(game.World.Stored.GetString("Special_Product1ANDROID12"))?.Day);
    }
}
