/*
 * Plays through the main menu and checks what it keeps and where it leads. Purchases and the
 * chosen language must survive a restart, a won match must be paid once, a bet called off must
 * leave the gold alone, and each tile must open its own game. Where gold matters, the tests
 * compare what the header shows or what the backend holds.
 */
using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Board;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public void What_a_player_buys_and_chooses_is_there_after_a_restart()
    {
        using var first = Pilot.NewPlayer(player: new Newcomer { NoticesSeen = false });
        first.GoHome();
        first.Tap("play");
        first.Tap("buy-player_hammer_property");
        first.GoHome();

        first.ChooseLanguage(2, "Einstellungen");

        using var game = first.Restart();
        game.Reach(GameScenes.MainMenu);
        game.GoHome();
        // The other new players here start with 1000 gold, so 950 is what remains after the
        // hammers cost 50.
        Assert.Equal(("Spielen", "950"), (game.TextOf("play"), game.TextOf("header-gold")));
        game.Tap("header-profile");
        game.Wait(0.5f);
        Assert.Equal("3", game.TextOf("own-player_hammer_property"));
    }

    [Fact]
    public void A_won_match_comes_home_as_gold_and_experience_once()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap("play");
        game.Tap("skills-play");
        game.Reach(GameScenes.Versus);
        game.FinishMatch(won: true);
        // The amount is read while the match is still open and serves as the expected gain in all
        // checks below.
        var winnings = game.Read(() => EventData.Shared.feeAmount);

        game.Tap("result-menu");
        game.Reach(GameScenes.MainMenu);
        game.Until(() => game.ShowsText($"+ {winnings}"));

        // The result is sent and the player reloaded while the coins fly: the header still counts up from the old balance.
        var shown = new List<int>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            shown.Add(int.Parse(game.TextOf("header-gold"), CultureInfo.InvariantCulture));
        }

        // Comparing the list with its sorted copy proves that the header never drops, not even for
        // a single frame, while the balance is reloaded.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((1000, 1000 + winnings), (shown[0], shown[^1]));
        Assert.Equal("100 / 500", game.TextOf("header/experience"));

        // A second visit to the menu would pay again if the result were still pending; the gold
        // and the one win must stay as they are.
        game.Load(GameScenes.MainMenu);
        game.Wait(4);
        Assert.Equal((1000 + winnings, 1), (game.OnBackend.player_gold, game.OnBackend.player_games_wined));
    }

    [Fact]
    public void A_bet_that_is_called_off_neither_costs_nor_pays()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap("page-event");
        game.Wait(1.5f);
        game.Tap("stake-2");
        game.Tap("bet-confirm");
        game.Reach(GameScenes.Versus);
        Assert.Equal((GameType.Bet, 250), game.Read(() => (BoardData.Shared.GameType, EventData.Shared.feeAmount)));

        game.Tap("search-leave");
        game.Reach(GameScenes.MainMenu);
        // The wait leaves time for a late charge or payout to reach the backend before the balance
        // is read.
        game.Wait(4);
        Assert.Equal(1000, game.OnBackend.player_gold);
    }

    [Theory]
    [InlineData("home-timed", GameScenes.Timed, GameType.AgainstTime)]
    [InlineData("home-story", GameScenes.StoryMode, GameType.StoryMode)]
    public void A_tile_leads_into_its_game(string tile, string scene, GameType type)
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap(tile);
        game.Reach(scene);

        // The scene alone is not enough: the game type lives in the shared board data and has to
        // be set by the tile as well.
        Assert.Equal(type, game.Read(() => BoardData.Shared.GameType));
    }
}
