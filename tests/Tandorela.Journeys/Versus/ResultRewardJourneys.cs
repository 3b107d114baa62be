using Tandorela.Game;
using Tandorela.Game.Board;
using Tandorela.Game.Versus.Results;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Versus;

/// <summary>What a result is worth, even when it is sent late or from an outdated game.</summary>
public sealed class ResultRewardJourneys : ResultJourney
{
    /// <param name="place">Where the player's rank stands in a ladder of seven, whose multipliers count from 1.</param>
    [Theory]
    [InlineData(4, true, "+600 XP")]
    [InlineData(5, true, "+600 XP")]
    [InlineData(6, true, "+700 XP")]
    [InlineData(-1, true, "+100 XP")]
    [InlineData(3, false, "-300 XP")]
    [InlineData(0, false, "-100 XP")]
    public void The_result_shows_the_experience_of_the_next_rank_or_of_the_one_below(int place, bool won, string shown)
    {
        game.SearchMatch().AwaitMove();
        foreach (var (index, row) in game.Store.user_Ranks.Index())
        {
            (row.RankName, row.RankMultiplier) = (index == place ? game.Store.Player.player_rank : $"rank {index}", index + 1);
        }

        game.FinishMatch(won);

        Assert.Equal(shown, game.TextOf("result-experience"));
    }

    /// <summary>A second result of the same kind waits behind the first, which it must not replace.</summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, 0)]
    public void A_result_that_met_an_outage_is_sent_after_the_next_match(bool secondIsWon, int wins, int losses)
    {
        game.SearchMatch().FinishMatch(won: true);
        game.Realm.Treat("SetGameData", RequestFate.Drop);
        game.PlayAnother("play-again");
        game.Realm.Treat("SetGameData", RequestFate.Serve);

        game.FinishMatch(won: secondIsWon);
        game.PlayAnother("play-again");

        Assert.Equal((wins, losses), (game.OnBackend.player_games_wined, game.OnBackend.player_games_losed));
    }

    [Theory]
    [InlineData(true, "+180 Gold", 180)]
    [InlineData(false, "-100 Gold", 0)]
    public void An_outdated_game_plays_its_bet_against_the_computer_and_pays_it(bool won, string shown, int winnings)
    {
        var gold = game.OnBackend.player_gold;
        game.Store.GameSettings.game_version = "next";

        game.SearchMatch(GameType.Bet, fee: 100).FinishMatch(won);

        Assert.Equal((shown, winnings), (game.TextOf("result-gold"), Winnings));
        Assert.Equal(won ? 20 : null, (game.Match.Result as WinData)?.moneyBoxAmount);
        Assert.False(game.Shows("play-again"));

        game.Tap("result-menu");
        game.Reach(GameScenes.MainMenu);
        game.Settle();
        Assert.Equal(gold - 100 + winnings, game.OnBackend.player_gold);
    }
}
