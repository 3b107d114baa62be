/*
 * Plays the first level to a loss, a win or an early exit and compares the eggs and progress kept
 * by the backend. OnLevelOne puts a short Standard or Rescue level in place, and CheatMoves and
 * CheatTheGoals bring its end about. Record and Uploaded are read after the action they judge,
 * because they show what has reached the backend and not what the screen promises. Where a game is
 * closed on purpose, the test first waits until its outside work is idle.
 */
using Tandorela.Game;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Story;

/// <summary>What an attempt costs in eggs, and how a rescue ends.</summary>
public sealed class StoryEggJourneys : StoryFlowJourney
{
    [Fact]
    public void Each_loss_costs_an_egg_and_the_last_egg_buys_no_second_try()
    {
        using var game = OnLevelOne(Standard);
        game.StartLevel(1);
        // Runs until one egg is left. From five eggs that is four rounds, with 4, 3, 2 and 1 left
        // after them, and the full 20 moves back each time.
        for (var eggs = Record(game).player_dragon_egg; eggs > 1; eggs--)
        {
            game.CheatMoves(20);
            game.Tap("try-again");
            game.Until(() => game.LevelIsInPlay);
            Assert.Equal((eggs - 1, "20"), (Record(game).player_dragon_egg, game.TextOf("moves-left")));
        }

        game.CheatMoves(20);
        game.Tap("try-again");
        // The loss has used the last egg, so no second try is given. The map then shows 0/5 and
        // refuses the level with a message of its own.
        game.Until(() => game.Shows("insufficient_egg"));
        game.Tap("give-up");
        game.Until(() => game.ShowsText("0/5"));
        game.OpenLevel(1);
        game.Tap("play-level");
        game.Until(() => game.Shows("insufficient_eggs"));
        Assert.Empty(Uploaded(game).LevelInfo);
    }

    /// <summary>
    /// Closing the game in the midst of an attempt, or on its lost panel, leaves it as surely as the menu does: the next start
    /// charges its egg. However it ends, an attempt that costs an egg costs one, and a win costs none.
    /// </summary>
    [Theory]
    [InlineData("closed in play", 1)]
    [InlineData("closed on the lost panel", 1)]
    [InlineData("given up, then closed", 1)]
    [InlineData("lost, tried again and won, then closed", 1)]
    [InlineData("won, then closed", 0)]
    public void An_attempt_costs_its_egg_once_even_when_the_game_is_closed_in_its_midst(string ending, int cost)
    {
        using var game = OnLevelOne(Standard);
        var eggs = Record(game).player_dragon_egg;
        game.StartLevel(1);
        // The ending's wording picks the steps. "closed in play" skips them all, and "lost, tried
        // again and won" goes through the loss, the retry and the win.
        if (ending.StartsWith("closed on", StringComparison.Ordinal) || ending.StartsWith("lost", StringComparison.Ordinal)
            || ending.StartsWith("given", StringComparison.Ordinal))
        {
            game.CheatMoves(20);
            game.Until(() => game.Shows("try-again"));
        }

        if (ending.StartsWith("given", StringComparison.Ordinal))
        {
            game.Tap("give-up");
            game.Until(() => game.Shows("map"));
        }

        if (ending.StartsWith("lost", StringComparison.Ordinal))
        {
            game.Tap("try-again");
            game.Until(() => game.LevelIsInPlay);
        }

        if (ending.Contains("won", StringComparison.Ordinal))
        {
            game.CheatTheGoals();
            game.Until(() => game.Shows("level-completed"));
        }

        // Work already under way is finished first, so the result depends on how the attempt ended
        // and not on a request cut short.
        game.Until(() => game.World.Outside.IsIdle);
        using var again = game.Restart(killed: true);
        again.Reach(GameScenes.MainMenu);
        again.Until(() => again.World.Outside.IsIdle);
        Assert.Equal(eggs - cost, Record(again).player_dragon_egg);

        // One more start must leave the count alone, which proves that the charge is cleared once
        // it has been made.
        using var third = again.Restart();
        third.Reach(GameScenes.MainMenu);
        third.Until(() => third.World.Outside.IsIdle);
        Assert.Equal(eggs - cost, Record(third).player_dragon_egg);
    }

    [Fact]
    public void An_abandoned_rescue_stops_for_good_but_one_that_is_ending_cannot_be_left()
    {
        using var game = OnLevelOne(Rescue);
        game.StartLevel(1);
        AskToLeave(game);
        game.Tap("mini-dialog-yes");
        // The level lasts 8 seconds, so a countdown still running after the player left would have
        // ended within this wait and saved a result.
        game.Wait(10);
        Assert.Empty(Uploaded(game).LevelInfo);
        Assert.Equal(4, Record(game).player_dragon_egg);

        game.StartLevel(1);
        AskToLeave(game);
        // The moves are made while the question is open, so "yes" arrives when the rescue is
        // already ending. It is ignored, the win counts, and the eggs stay at 4.
        game.CheatMoves(5);
        game.Tap("mini-dialog-yes");
        game.Until(() => game.Shows("level-completed"));
        Assert.Equal((3, 1500, 4), (Uploaded(game).TotalStar, Uploaded(game).TotalScore, Record(game).player_dragon_egg));
        Assert.False(game.Shows("chain-machine"));

        game.Tap("level-continue");
        game.Until(() => game.Shows("map"));
        game.StartLevel(1);
        // The machine was hidden at the end of the rescue, so a new attempt has to bring it back.
        Assert.True(game.Shows("chain-machine"));
    }

    /// <summary>The countdown's last seconds are shown as all the others are, without a sound of their own.</summary>
    [Fact]
    public void A_lost_rescue_opens_the_next_level_without_stars()
    {
        using var game = OnLevelOne(Rescue);
        game.StartLevel(1);
        game.Wait(2.5f);
        // Accepts 00:00 to 00:07, which is less than the full 8 seconds and so shows that the
        // countdown has moved.
        Assert.Matches("^00:0[0-7]$", game.TextOf("rescue-countdown"));
        Assert.DoesNotContain("effects/wheel-tick", game.Sounds);
        game.Tap("give-up");
        game.Until(() => game.Shows("map"));
        game.OpenLevel(2);

        Assert.True(game.Shows("play-level"));
        // Giving up a rescue still moves the player on to level 2, only with no stars.
        Assert.Equal((2, 0), (Uploaded(game).LastLevelIndex, Uploaded(game).TotalStar));
    }
}
