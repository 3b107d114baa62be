/*
 * Buys a hint while one of the two backend calls behind the purchase goes wrong and the player's
 * data cannot be read back either. It then restores the backend, has the owed calls collected, and
 * compares gold and hints on the backend, in the local store and on the button. All three must
 * agree on a whole purchase or on none.
 */
using Tandorela.Game.Backend;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Menu;

/// <summary>A skill bought on the shelves before a match: granted first, then paid for, and never had for nothing.</summary>
public sealed class SkillPurchaseTests : MenuTest
{
    private const string Hint = "player_hint_property";

    /// <summary>
    /// With LoseAnswer the purchase must stand, and with Fail or Refuse it must be undone,
    /// whichever of the two calls is hit.
    /// </summary>
    [Theory]
    [InlineData("AddSkill", RequestFate.LoseAnswer, true)]
    [InlineData("AddSkill", RequestFate.Fail, false)]
    [InlineData("RemoveGold", RequestFate.LoseAnswer, true)]
    [InlineData("RemoveGold", RequestFate.Fail, false)]
    [InlineData("RemoveGold", RequestFate.Refuse, false)]
    public void A_step_whose_answer_and_read_were_both_lost_ends_paid_for_and_had_or_neither(
        string losing, RequestFate fate, bool bought)
    {
        using var game = AtHome(player => (player.player_gold, player.player_hint_property) = (5000, 2));
        var price = game.Store.GameSettings.game_property_skill_fee;
        game.Tap("play");
        game.Wait(0.5f);
        game.Realm.Treat(losing, fate);
        // With this read failing too, the game cannot find out during the purchase whether the
        // lost step took effect.
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap($"buy-{Hint}");
        game.Settle();

        game.Realm.Treat(losing, RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        // The order matters: the player is read afresh, then what is owed is settled, and a second
        // read brings the settled figures into the store.
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        game.Await(() => game.World.Data<OwedCalls>().Collect());
        game.Settle();
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        game.Wait(0.1f);

        // A purchase that stands takes the price from 5000 and raises the hints from 2 to 3.
        // Otherwise both keep their starting values.
        var (gold, hints) = bought ? (5000 - price, 3) : (5000, 2);
        Assert.Equal((gold, hints), (game.OnBackend.player_gold, game.OnBackend.player_hint_property));
        Assert.Equal((gold, hints), (game.Store.Player.player_gold, game.Store.Player.player_hint_property));
        Assert.Equal($"{hints}", game.TextOf($"buy-{Hint}/amount"));
    }
}
