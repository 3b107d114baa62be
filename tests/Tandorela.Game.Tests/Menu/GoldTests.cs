/*
 * Checks that gold on the screen and gold on the backend agree after matches, purchases of skills
 * and bets. Match results reach the menu through the shared EventData.feeAmount, which the menu
 * takes up when it loads, so those tests set the amount first and load the menu afterwards. The
 * other tests tap through the shop or the bet screen, partly with failing requests.
 */
using Tandorela.Engine;
using Tandorela.Game.Look;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Menu;

public sealed class GoldTests : MenuTest
{
    /// <summary>
    /// A win of 150 turns 1000 into 1150. A loss of 50 appears as text but leaves the 1000 as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(150, "+ 150", 1150)]
    [InlineData(-50, "- 50", 1000)]
    public void Winnings_are_shown_and_credited_once_and_a_loss_is_only_shown(int change, string text, int gold)
    {
        using var game = BackFromAMatch(change);
        var shown = game.Find("gold-change");
        Assert.Equal(text, shown.Caption.Text);
        // Right after the load the header still shows the old amount, and the winnings are added
        // only later.
        Assert.Equal("1000", game.TextOf("header-gold"));

        game.Wait(4);
        Assert.Equal($"{gold}", game.TextOf("header-gold"));
        Assert.Equal(change > 0, game.Sounds.Contains("effects/coin-land"));

        // The text rises, goes, and sinks back empty for the next time.
        game.Wait(1);
        Assert.Equal((false, "", 0f), game.Read(() => (shown.IsActive, shown.Caption.Text, shown.Y)));

        // A second load must not credit the same winnings again.
        game.Load(GameScenes.MainMenu);
        game.Wait(4);
        Assert.Equal(gold, game.OnBackend.player_gold);
    }

    [Fact]
    public void Winnings_that_cannot_be_credited_are_credited_once_at_the_next_menu_start()
    {
        using var game = AtHome();
        game.Realm.Treat("AddGold", RequestFate.Fail);
        game.Do(() => EventData.Shared.feeAmount = 150);
        game.Load(GameScenes.MainMenu);
        game.Wait(4);
        // The credit failed, so the amount has to be kept for a later start.
        Assert.Equal(1000, game.OnBackend.player_gold);

        game.Realm.Treat("AddGold", RequestFate.Serve);
        // The first load credits the 150 and the second must add nothing: 1300 would mean that the
        // amount was not cleared.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Load(GameScenes.MainMenu);
            game.Wait(4);
        }

        Assert.Equal(1150, game.OnBackend.player_gold);
    }

    [Fact]
    public void Leaving_while_the_coins_fly_loses_nothing()
    {
        using var game = BackFromAMatch(150);
        // Only one step has passed since the menu loaded, so this leaves it before the winnings
        // are in the header.
        game.Load(GameScenes.MainMenu);
        game.Wait(4);

        Assert.Equal((1150, "1150"), (game.OnBackend.player_gold, game.TextOf("header-gold")));
    }

    /// <summary>
    /// Dragon 4 pays 150 for lealf_power but 250 for fire_power. The specials of the own dragon,
    /// lealf for 4 and sun for 3, cost 75.
    /// </summary>
    [Theory]
    [InlineData(4, "player_lealf_power", 150)]
    [InlineData(4, "player_fire_power", 250)]
    [InlineData(4, "player_lealf_special", 75)]
    [InlineData(4, "player_hint_property", 50)]
    [InlineData(3, "player_sun_special", 75)]
    [InlineData(9, "player_fire_power", 250)]
    public void A_skill_costs_its_fee_and_less_for_the_own_dragon(int dragon, string skill, int price)
    {
        using var game = AtHome(player => player.player_dragon = dragon);
        game.Tap("play");
        game.Tap($"buy-{skill}");
        game.Settle();

        Assert.Equal($"{1000 - price}", game.TextOf("skills-gold"));
        // One more than the 2 that a new player holds.
        Assert.Equal("3", game.TextOf($"buy-{skill}"));
    }

    [Fact]
    public void The_specials_stand_in_another_element_order_than_the_powers()
    {
        using var game = AtHome();
        game.Tap("play");
        game.Wait(0.5f);

        // Keeps the order in which the targets are listed, since that order is what is tested.
        var shelves = game.Targets().Where(name => name.StartsWith("buy-player_", StringComparison.Ordinal))
            .Select(name => name["buy-player_".Length..]);
        // The powers begin with fire and have sun fourth, while the specials begin with sun. Code
        // that pairs the two by position would mix up the elements.
        Assert.Equal(
            "fire_power ice_power lealf_power sun_power air_power sun_special fire_special ice_special lealf_special air_special"
            + " hammer_property hint_property shuffle_property",
            string.Join(' ', shelves));
    }

    [Fact]
    public void A_skill_whose_fee_the_backend_does_not_take_is_taken_back()
    {
        using var game = AtHome();
        game.Realm.Treat("RemoveGold", RequestFate.Fail);
        game.Tap("play");
        game.Tap("buy-player_hint_property");
        game.Settle();

        // The skill is granted before the fee is taken, so a failed fee has to bring the count
        // back to 2.
        Assert.Equal((1000, 2), (game.OnBackend.player_gold, game.OnBackend.player_hint_property));
        Assert.Equal(("1000", "2"), (game.TextOf("skills-gold"), game.TextOf("buy-player_hint_property")));
    }

    [Fact]
    public void A_skill_that_was_not_granted_or_cannot_be_paid_costs_nothing()
    {
        // 60 covers the hint at 50 but not the power tried after it, so both ways of failing are
        // met in one game.
        using var game = AtHome(player => player.player_gold = 60);
        game.Realm.Treat("AddSkill", RequestFate.Fail);
        game.Tap("play");
        game.Tap("buy-player_hint_property");
        game.Settle();
        game.Tap("buy-player_ice_power");
        game.Wait(0.5f);

        Assert.True(game.Shows("no-gold"));
        // The one AddSkill is the failed hint; no fee follows it. The power is stopped by the gold
        // check before any request.
        Assert.Equal((1, 0), (Calls(game, "AddSkill"), Calls(game, "RemoveGold")));
    }

    /// <summary>
    /// With 110 gold the bet stops at 110. With 60 or none it does not fall below 50, even though
    /// the player cannot pay that. An amount that is too high opens the no-gold notice and leaves
    /// the bet at 100.
    /// </summary>
    [Theory]
    [InlineData(1000, "bet-amount-2 bet-increase bet-reduce bet-reduce", 225)]
    [InlineData(1000, "bet-amount-1 bet-amount-6 no-gold-close", 100)]
    [InlineData(110, "bet-increase bet-increase", 110)]
    [InlineData(60, "bet-increase bet-reduce", 50)]
    [InlineData(0, "bet-increase", 50)]
    public void A_bet_stays_between_the_minimum_and_the_player_s_gold(int gold, string taps, int bet)
    {
        using var game = AtHome(player => player.player_gold = gold);
        game.Tap("home-bet");
        foreach (var name in taps.Split(' '))
        {
            game.Wait(0.4f);
            game.Tap(name);
        }

        Assert.Equal($"{bet}", game.TextOf("bet-value"));
    }

    /// <summary>
    /// Sets the result before the menu loads, then makes a single step, so that the caller finds
    /// the change on show and the gold not yet counted up.
    /// </summary>
    private static Pilot BackFromAMatch(int change)
    {
        var game = AtHome();
        game.Do(() => EventData.Shared.feeAmount = change);
        game.Load(GameScenes.MainMenu);
        game.Step();
        return game;
    }
}
