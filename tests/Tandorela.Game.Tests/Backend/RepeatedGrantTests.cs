using Tandorela.Game.Backend;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Tests.Backend;

/// <summary>A grant made again after one whose answer was lost stands in for that one only, never for a later grant.</summary>
public sealed class RepeatedGrantTests : StoreTest
{
    [Theory]
    [InlineData("gold", 100)]
    [InlineData("player_hammer_property", 1)]
    public void A_grant_whose_lost_answer_a_read_has_told_does_not_swallow_the_next_grant_of_the_same_gift(string key, int amount)
    {
        var gift = new Gift(key, amount);
        var held = Game.OnBackend.CountOf(key);
        Realm.Treat(key == "gold" ? "AddGold" : "AddSkill", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Assert.False(Game.Await(() => Store.Grant(gift)));

        // The menu's next read tells that the first grant went through; the spin or day that won it is used up.
        Realm.Treat(key == "gold" ? "AddGold" : "AddSkill", RequestFate.Serve);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.Equal(held + amount, Game.OnBackend.CountOf(key));

        // A later prize of the same size, from another spin or another screen, is a grant of its own.
        Assert.True(Game.Await(() => Store.Grant(gift)));
        Assert.Equal(held + (2 * amount), Game.OnBackend.CountOf(key));
    }

    [Fact]
    public void The_gain_of_a_later_match_is_credited_though_an_earlier_gain_of_the_same_size_turned_out_credited()
    {
        var gold = Game.OnBackend.player_gold;
        Realm.Treat("AddGold", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);
        Assert.False(Game.Await(() => Store.AddGold(1, 62, updateTMP: false, repeats: true, of: "first match")));

        Realm.Treat("AddGold", RequestFate.Serve);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Store.GetPlayerData(refresher: false));
        Assert.True(Game.Await(() => Store.AddGold(1, 62, updateTMP: false, repeats: true, of: "second match")));
        Assert.Equal(gold + 124, Game.OnBackend.player_gold);

        // The first match's credit is taken by its own repeat alone.
        Assert.True(Game.Await(() => Store.AddGold(1, 62, updateTMP: false, repeats: true, of: "first match")));
        Assert.Equal(gold + 124, Game.OnBackend.player_gold);
    }

    [Fact]
    public void A_match_gain_owed_after_its_credit_was_lost_is_credited_once_when_the_owed_calls_are_made()
    {
        var gold = Game.OnBackend.player_gold;
        Realm.Treat("AddGold", RequestFate.LoseAnswer);
        Realm.Treat("GetPlayerData", RequestFate.Fail);

        // The match credits its gain at once, and the menu, unable to tell, owes it.
        Assert.False(Game.Await(() => Store.AddGold(1, 62, updateTMP: false, repeats: true)));
        Assert.False(Game.Await(() => Store.AddGold(1, 62, updateTMP: true, owed: true, repeats: true)));

        Realm.Treat("AddGold", RequestFate.Serve);
        Realm.Treat("GetPlayerData", RequestFate.Serve);
        Game.Await(() => Game.World.Data<OwedCalls>().Collect());

        Assert.Equal(gold + 62, Game.OnBackend.player_gold);
    }
}
