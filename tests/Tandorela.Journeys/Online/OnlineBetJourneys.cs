/*
 * Plays bets of 100 to the end and checks both balances on the backend. Two stakes make 200, of
 * which the winner gets 180 and the money box 20.
 */
using Tandorela.Game.Board;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Online;

public sealed class OnlineBetJourneys : OnlineJourney
{
    [Fact]
    public void A_bet_of_100_pays_the_winner_180_and_the_money_box_20()
    {
        var gold = duel.One.OnBackend.player_gold;
        var winner = duel.Search(GameType.Bet, fee: 100).PlayToTheEnd();
        winner.Realm.TakeMethods();
        Array.ForEach(duel.Both, game => game.Tap("result-menu"));
        winner.Wait(20);

        // Sorted, the loser comes first: from 1000 gold, 900 and 1080, since the winner's 180
        // includes the own stake. Sorting hides who won, so the winner is checked separately.
        Assert.Equal([gold - 100, gold + 80], duel.Both.Select(game => game.OnBackend.player_gold).Order());
        Assert.Equal(gold + 80, winner.OnBackend.player_gold);
        Assert.Contains("20", Assert.Single(winner.Realm.Requests, request => request.Method == "AddMoneyBox").Fields.Values);
    }

    [Fact]
    public void A_bet_whose_charge_fails_is_owed_so_that_the_winner_still_gains_only_80()
    {
        var gold = duel.One.OnBackend.player_gold;
        duel.One.Realm.Treat("RemoveGold", RequestFate.Fail);
        var winner = duel.Search(GameType.Bet, fee: 100).PlayToTheEnd();
        // Charges work again before anyone leaves the result, so the one that failed can still be
        // collected.
        duel.One.Realm.Treat("RemoveGold", RequestFate.Serve);
        Array.ForEach(duel.Both, game => game.Tap("result-menu"));
        Array.ForEach(duel.Both, game => game.Wait(20));

        Assert.Equal([gold - 100, gold + 80], duel.Both.Select(game => game.OnBackend.player_gold).Order());
        Assert.Equal(gold + 80, winner.OnBackend.player_gold);
    }
}
