/*
 * Follows the dragon nest and the money pot from the home screen, comparing what the slots, labels
 * and sounds show with what the backend holds. Nest journeys begin in InNest, which writes eggs,
 * gold and waiting slots into a new player's record and then walks to the nest. Many then set a
 * request fate, tap, let game time pass and count eggs, gold and requests. A refill is a charge
 * (RemoveGold) followed by the filling (FullEgg), with AddGold as the refund, and several journeys
 * break that chain at different links.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Journeys.Rewards;

public sealed class NestJourneys
{
    /// <summary>
    /// The time at which a waiting slot turns ready. It lies ahead of the clock on arrival, but by
    /// no more than the twenty minutes that one journey advances, so moving it breaks that journey.
    /// </summary>
    private const string Later = "2030-03-05 13:20:00";

    [Fact]
    public void Ready_eggs_are_collected_once_and_their_slots_lay_again()
    {
        using var game = InNest(eggs: 2, waiting: 1);
        // The point is read once and both taps go to it, so the second tap lands even if the
        // button no longer takes taps by name.
        var button = game.Find("nest-gather").ScreenRect.Centre;
        game.Tap(button);
        game.Tap(button);
        game.Wait(4);

        // One of five slots waits, so four eggs are ready, but a player who holds 2 of 5 has room
        // for three. That gives three sounds and a single request.
        Assert.Equal((5, "5 / 5"), (game.OnBackend.player_dragon_egg, game.TextOf("nest-eggs")));
        Assert.Equal(3, game.Sounds.Count(sound => sound == "effects/dragon-egg-collect"));
        Assert.Single(game.Realm.Requests, request => request.Method == "EggCollect");
        // Four timers run afterwards: the one that was waiting and the three of the eggs just
        // collected. The egg that found no room stays ready and has no timer.
        Assert.Equal([false, true, true, true, true, false], game.Menu.DragonEggs.Select(slot => slot.RefilledContainer.Active));

        game.Time.Advance(TimeSpan.FromDays(1));
        game.Step();
        Assert.All(game.Menu.DragonEggs.Take(5), slot => Assert.True(slot.EggImage is { Enabled: true, Node.Scale.X: 1 }));
    }

    [Fact]
    public void The_nest_cannot_be_left_while_eggs_fly_and_a_failed_collect_puts_them_back()
    {
        using var game = InNest(eggs: 0, waiting: 0);
        game.Realm.Treat("EggCollect", RequestFate.Fail);
        game.Tap("nest-gather");
        game.Wait(0.2f);
        // The taps are checked 0.2 seconds in, while the eggs are in flight; the long wait below
        // outlasts the flight and the failed answer.
        Assert.DoesNotContain(game.Targets(), target => target is "nest-back" or "nest-gold");

        game.Wait(4);
        Assert.All(game.Menu.DragonEggs.Take(5), slot => Assert.True(slot.EggImage is { Enabled: true, Node.Scale.X: 1 }));
        Assert.Superset(new HashSet<string> { "nest-back", "nest-gold", "nest-gather" }, game.Targets().ToHashSet());
    }

    [Fact]
    public void An_egg_that_turns_ready_in_sight_can_be_collected()
    {
        using var game = InNest(eggs: 0, waiting: 5);
        Assert.False(game.Find("nest-gather").Get<Button>().Interactable);

        game.Time.Advance(TimeSpan.FromMinutes(20));
        game.Tap("nest-gather");
        game.Until(() => game.TextOf("nest-eggs") == "5 / 5");
    }

    /// <summary>
    /// A refill costs 300, so 1000 becomes 700 and 299 is one short. "none" leaves the refill's
    /// requests alone. A failed FullEgg ends at 1000 because the charge is given back, a failed
    /// RemoveGold because it was never made, and a player who still holds an egg is not charged at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "none", 700, 5)]
    [InlineData(0, 1000, "FullEgg", 1000, 0)]
    [InlineData(0, 1000, "RemoveGold", 1000, 0)]
    [InlineData(1, 1000, "none", 1000, 0)]
    [InlineData(0, 299, "none", 299, 0)]
    public void A_refill_is_paid_for_only_if_it_happens(int eggs, int gold, string failing, int goldAfter, int ready)
    {
        using var game = InNest(eggs, waiting: 5, gold);
        game.Realm.Treat(failing, RequestFate.Fail);
        game.Tap("nest-refill");
        game.Wait(1);

        Assert.Equal((goldAfter, $"{goldAfter}", ready), (game.OnBackend.player_gold, game.TextOf("nest-gold"), Ready(game)));
    }

    /// <summary>
    /// With FullEgg failing outright the gold is owed back and the player is told. With a lost
    /// answer the backend had already acted, so the refill stands at 700 gold with five eggs ready,
    /// and no failure is shown.
    /// </summary>
    [Theory]
    [InlineData("FullEgg", RequestFate.Fail, 1000, 0, true)]
    [InlineData("FullEgg", RequestFate.LoseAnswer, 700, 5, false)]
    [InlineData("RemoveGold", RequestFate.LoseAnswer, 700, 5, false)]
    public void A_refill_that_fails_after_its_charge_is_told_and_refunded_once_the_backend_answers(
        string failing, RequestFate fate, int goldAfter, int ready, bool isTold)
    {
        using var game = InNest(eggs: 0, waiting: 5);
        game.Realm.Treat(failing, fate);
        // The refund is held back as well, so the record stays at 700 in each row until AddGold is
        // served again.
        game.Realm.Treat("AddGold", RequestFate.Fail);
        game.Tap("nest-refill");
        game.Wait(1);
        Assert.Equal(isTold, game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue("process_failed"))));
        Assert.Equal(700, game.OnBackend.player_gold);

        game.Realm.Treat("AddGold", RequestFate.Serve);
        // The menu is loaded and the nest visited twice, so a refund paid again on the second
        // visit would show as 1300 instead of 1000.
        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-nest");
        game.Wait(1);
        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-nest");
        game.Wait(1);

        Assert.Equal((goldAfter, $"{goldAfter}", ready), (game.OnBackend.player_gold, game.TextOf("nest-gold"), Ready(game)));
    }

    /// <summary>
    /// The fate decides what really happened while the client cannot tell. A charge that was made
    /// leads to a finished refill (700 and 5), one that was dropped leaves everything as it was
    /// (1000 and 0). A FullEgg that acted stands, and one that was dropped is refunded.
    /// </summary>
    [Theory]
    [InlineData("RemoveGold", RequestFate.LoseAnswer, 700, 5)]
    [InlineData("RemoveGold", RequestFate.Drop, 1000, 0)]
    [InlineData("FullEgg", RequestFate.DropAfterActing, 700, 5)]
    [InlineData("FullEgg", RequestFate.Drop, 1000, 0)]
    public void A_refill_whose_answer_and_reload_were_both_lost_is_finished_or_refunded_once_a_read_tells(
        string losing, RequestFate fate, int goldAfter, int ready)
    {
        using var game = InNest(eggs: 0, waiting: 5);
        game.Realm.Treat(losing, fate);
        // With the reload failing too, the client has no record to learn the outcome from until
        // the reads are served again below.
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("nest-refill");
        game.Until(() => game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue("process_failed"))));
        game.Wait(1);

        game.Realm.Treat(losing, RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Load(GameScenes.MainMenu);
        game.GoHome();
        game.Tap("home-nest");
        game.Wait(1);

        Assert.Equal((goldAfter, $"{goldAfter}", ready), (game.OnBackend.player_gold, game.TextOf("nest-gold"), Ready(game)));
        // A refund is asked for in a single row, the one where gold was taken and no eggs came.
        // When RemoveGold itself was dropped, 1000 must come from not being charged and not from a
        // refund.
        Assert.Equal(losing == "FullEgg" && ready == 0 ? 1 : 0, game.Realm.Requests.Count(request => request.Method == "AddGold"));
    }

    [Fact]
    public void Each_visit_fades_the_waiting_timers_in_together()
    {
        using var game = InNest(eggs: 0, waiting: 3);
        game.GoHome();
        game.Tap("home-nest");
        // The wait ends as the timers appear, so the 0.2 seconds after it fall in the middle of
        // their fade, where differing alphas would show.
        game.Until(() => Timers(game).Count == 3);
        game.Wait(0.2f);

        var timers = Timers(game);
        Assert.Equal(3, timers.Count);
        Assert.All(timers, timer => Assert.InRange(timer.Alpha, 0.05f, 0.95f));
        // Timers that started even a frame apart would differ by more than this tolerance, which
        // leaves room for rounding alone.
        Assert.InRange(timers.Max(timer => timer.Alpha) - timers.Min(timer => timer.Alpha), 0, 0.001f);
    }

    [Fact]
    public void The_timers_make_way_for_the_flight_and_come_back_one_after_another()
    {
        using var game = InNest(eggs: 2, waiting: 1);
        game.Tap("nest-gather");
        game.Wait(0.2f);
        Assert.Empty(Timers(game));

        game.Until(() => Timers(game).Count == 4);
        game.Wait(0.2f);
        var alphas = Timers(game).Select(timer => timer.Alpha).ToList();
        // An earlier timer is further into its fade than a later one, so falling alphas in slot
        // order show that they start one after another.
        Assert.True(alphas[0] > alphas[1] && alphas[1] > alphas[^1], string.Join(", ", alphas));
    }

    [Fact]
    public void While_eggs_are_unlimited_the_nest_neither_collects_nor_refills()
    {
        using var game = InNest(eggs: 0, waiting: 0, unlimitedUntil: "2030-03-06 15:00:00");
        foreach (var (button, refusal) in new[] { ("nest-gather", "unlimited_eggs"), ("nest-refill", "cannot_full_egg") })
        {
            game.Tap(button);
            game.Until(() => game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue(refusal))));
        }

        // Four seconds are enough for a collect in the other journeys, so a request sent late
        // would have turned up by now.
        game.Wait(4);
        Assert.DoesNotContain(game.Realm.Requests, request => request.Method is "EggCollect" or "FullEgg" or "RemoveGold");
        Assert.Equal((0, 1000), (game.OnBackend.player_dragon_egg, game.OnBackend.player_gold));
    }

    /// <summary>
    /// Collecting needs ready eggs, hence no waiting slots in its row; the advertisement and the
    /// refill need slots that still wait.
    /// </summary>
    [Theory]
    [InlineData("EggCollect", 0)]
    [InlineData("AdsEgg", 5)]
    [InlineData("RemoveGold", 5)]
    public void What_the_nest_asked_for_and_the_backend_refused_is_told(string refused, int waiting)
    {
        using var game = InNest(eggs: 0, waiting);
        game.Realm.Treat(refused, RequestFate.Refuse);
        switch (refused)
        {
            case "EggCollect":
                game.Tap("nest-gather");
                break;
            case "AdsEgg":
                game.WatchAdvertisement("nest-watch");
                break;
            default:
                game.Tap("nest-refill");
                break;
        }

        game.Until(() => game.Shows("process_failed"));
        // The tally is read after outside work has come to rest, so a call still under way cannot
        // change it afterwards.
        game.Until(() => game.World.Outside.IsIdle);
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }

    [Fact]
    public void Five_advertisements_a_day_ready_an_egg_each()
    {
        using var game = InNest(eggs: 0, waiting: 5);
        // This first advertisement is opened and closed by its own button, the other four through
        // the helper. Together they use up the day's five, while four eggs are ready at the end.
        game.TapThrough("nest-watch", "ad-sheet");
        game.Tap("ad-close");
        for (var watched = 0; watched < 4; watched++)
        {
            game.Wait(1);
            game.WatchAdvertisement("nest-watch");
        }

        game.Wait(1);
        game.Tap("nest-watch");
        game.Until(() => game.ShowsText("No more free eggs today."));
        Assert.True(game.ShowsText("0/5"));
        Assert.Equal(4, Ready(game));

        game.GoHome();
        // The allowance returns with the next day: the label goes from 0/5 back to 5/5.
        game.Time.Advance(TimeSpan.FromDays(1));
        game.Tap("home-nest");
        game.Until(() => game.ShowsText("5/5"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(500_000, 150)]
    public void The_pot_shows_what_the_backend_holds_and_builds_its_pile_anew(int amount, int coins)
    {
        using var game = Pilot.NewPlayer();
        // The pot can be changed by a difference alone, so what it holds now is subtracted to land
        // on the wanted amount exactly.
        game.Realm.Service.Store.Run(db => db.Seasons.AddToMoneyBox(amount - db.Seasons.MoneyBox));
        game.GoHome();
        game.Tap("home-money-box");
        // The pot is left after one second and opened again, so coins kept from the first visit
        // would push the pile past 3 or 150.
        game.Wait(1);
        game.GoHome();
        game.Tap("home-money-box");
        game.Wait(9);

        Assert.Equal(($"{amount}", coins), (game.TextOf("money-box-amount"), game.Find("pile").Children.Count));
        Assert.Equal(("27", "10"), (game.TextOf("season-days"), game.TextOf("season-hours")));
    }

    [Fact]
    public void The_pot_rattles_while_its_coins_come_and_stops_with_the_last()
    {
        using var game = Pilot.NewPlayer();
        game.Realm.Service.Store.Run(db => db.Seasons.AddToMoneyBox(-db.Seasons.MoneyBox));
        game.GoHome();
        var rattle = game.Read(() => AudioManager.Instance.ChooseAudioSource(AudioSourceName.CoinDropSound)!);
        game.Tap("home-money-box");
        game.Until(() => rattle.IsPlaying);

        game.Until(() => game.Find("pile").Children.Count == 3);
        Assert.False(game.Read(() => rattle.IsPlaying));
        // A further second shows that the third coin was the last, and so that the rattle did not
        // stop early.
        game.Wait(1);
        Assert.Equal(3, game.Find("pile").Children.Count);
    }

    /// <summary>
    /// Lists the containers in slot order, on which the comparison of fading timers depends.
    /// </summary>
    private static List<Node> Timers(Pilot game) =>
        [.. game.Menu.DragonEggs.Select(slot => slot.RefilledContainer).Where(timer => timer.Active)];

    /// <summary>
    /// A slot counts as ready while its egg picture is enabled, whatever the backend record says.
    /// </summary>
    private static int Ready(Pilot game) => game.Menu.DragonEggs.Count(slot => slot.EggImage.Enabled);

    private static Pilot InNest(int eggs, int waiting, int gold = 1000, string unlimitedUntil = "")
    {
        var game = Pilot.NewPlayer(player: new Newcomer { Record = Stock });
        game.GoHome();
        game.Tap("home-nest");
        game.Wait(1);
        return game;

        // Fills the record the player starts with. Slots from 1 to waiting get a time still to
        // come and the others keep the new player's value, which the nest shows as ready.
        void Stock(DB_User_Data_Model player)
        {
            (player.player_dragon_egg, player.player_gold, player.player_dragon_unlimited_eggs) = (eggs, gold, unlimitedUntil);
            for (var slot = 1; slot <= waiting; slot++)
            {
                // The slots are numbered properties, so they are reached by name. A count beyond
                // the last slot finds no property and throws here.
                typeof(DB_User_Data_Model).GetProperty($"player_dragon_egg_slot_{slot}")!.SetValue(player, Later);
            }
        }
    }
}
