/*
 * Checks what surrounds a story level: stars, rewards, boosts, gold, settings buttons, and the map
 * with its clouds and scrolling. The tests mostly take a record of the player before the level,
 * win or leave it by cheats, and compare the backend's record afterwards. Rewards and boost
 * reports arrive some time after the tap that causes them, which is why waits stand before the
 * comparisons. Several tests leave, close or refresh the game at an awkward moment, to see that
 * nothing is lost or counted twice.
 */
using System.Numerics;
using Tandorela.Game;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Story;

/// <summary>Everything around a story board: the map, the ends of a level, eggs, rewards and the saved progress.</summary>
public sealed class StoryFlowJourneys : StoryFlowJourney
{
    /// <summary>
    /// With a limit of 20, 6 moves left earn one star, 7 earn two and 13 earn three. Having none
    /// left earns three as well, so the count does not simply rise with the moves.
    /// </summary>
    [Theory]
    [InlineData(20, 6, 1)]
    [InlineData(20, 7, 2)]
    [InlineData(20, 13, 3)]
    [InlineData(20, 0, 3)]
    [InlineData(2, 1, 3)]
    public void Stars_follow_the_moves_left(int limit, int left, int stars) =>
        Assert.Equal(stars, StoryGameManager.LevelStarCount(limit, left));

    [Fact]
    public void A_win_is_saved_once_and_its_rewards_arrive_even_if_the_player_leaves_at_once()
    {
        using var game = OnLevelOne(Standard);
        var before = Record(game);
        game.StartLevel(1, "tnt");
        // Ten of the 20 moves are used, and 10 left lies between 7 and 13, hence the two stars
        // expected below.
        game.CheatMoves(10);
        game.CheatTheGoals();
        game.Until(() => game.Shows("level-completed"));
        // Asks for the end of the level a second time after it was won. The single AddExperience
        // below shows that this did not reward the win again.
        game.Do(() => game.Story.CheckEndGameConditions(GamePoolType.FireElement));
        game.Tap("level-continue");
        game.Tap("story-exit");
        game.Reach(GameScenes.MainMenu);
        // The player has left already, so the rewards must arrive without the story scene.
        game.Wait(4);

        var after = Record(game);
        Assert.Equal((2, 2), (Uploaded(game).LastLevelIndex, Uploaded(game).TotalStar));
        Assert.Single(game.Realm.TakeMethods(), "AddExperience");
        // Gold rises by 50 and rockets by 2, as the level's text promises; the chosen tnt costs
        // one, and a win costs no egg.
        Assert.Equal(
            (before.player_gold + 50, before.player_rocket_boost + 2, before.player_tnt_boost - 1, before.player_dragon_egg),
            (after.player_gold, after.player_rocket_boost, after.player_tnt_boost, after.player_dragon_egg));
    }

    [Fact]
    public void The_rewards_on_the_end_panel_are_kept_when_the_window_closes_there()
    {
        using var game = OnLevelOne(Standard);
        var before = Record(game);
        game.StartLevel(1);
        game.CheatTheGoals();
        game.Until(() => game.Shows("level-completed"));

        // The game is closed before the continue button is tapped, so the rewards must not depend
        // on that tap.
        using var again = game.Restart(killed: true);
        again.Reach(GameScenes.MainMenu);
        var after = Record(again);
        Assert.Equal((before.player_gold + 50, before.player_rocket_boost + 2), (after.player_gold, after.player_rocket_boost));

        again.EnterStory();
        // The map must show the backend's gold as it is, without adding the 50 a second time.
        Assert.Equal($"{after.player_gold}", again.TextOf("gold"));
    }

    /// <summary>The chest's gold, its boost and the level's experience, each refused by the backend in turn.</summary>
    [Theory]
    [InlineData("AddGold")]
    [InlineData("AddSkill")]
    [InlineData("AddExperience")]
    public void A_reward_of_a_win_that_the_backend_refused_is_told(string refused)
    {
        using var game = OnLevelOne(Standard);
        game.Realm.Treat(refused, RequestFate.Refuse);
        game.StartLevel(1);
        game.CheatTheGoals();

        game.Until(() => game.Shows("process_failed"));
        // The refusal must not keep the end panel from showing. The tally is taken only when no
        // outside work is pending.
        game.Until(() => game.Shows("level-completed") && game.World.Outside.IsIdle);
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }

    [Fact]
    public void The_gold_of_a_win_is_counted_up_on_the_map_once()
    {
        using var game = OnLevelOne(Standard);
        var gold = Record(game).player_gold;
        game.StartLevel(1);
        game.CheatTheGoals();
        game.Until(() => game.Shows("level-completed"));
        game.Tap("level-continue");
        game.Until(() => game.Shows("map"));
        // The map opens with the old amount and counts up from there. After the wait, screen and
        // backend must both show 50 more; counting twice would show 100.
        Assert.Equal($"{gold}", game.TextOf("gold"));

        game.Wait(4);
        Assert.Equal(($"{gold + 50}", gold + 50), (game.TextOf("gold"), Record(game).player_gold));
    }

    [Fact]
    public void A_won_boost_can_be_spent_in_the_next_level_without_losing_the_rest()
    {
        using var game = OnLevelOne(Standard);
        var before = Record(game).player_rocket_boost;
        Win(game, 1);
        game.Wait(3);
        game.StartLevel(2, "rocket");
        game.Wait(1);

        // The win brings two rockets and level 2 uses one, so one more than before must be left.
        Assert.Equal(before + 2 - 1, Record(game).player_rocket_boost);
    }

    [Fact]
    public void A_boost_whose_report_is_slow_is_counted_although_the_player_has_left_the_story()
    {
        using var game = OnLevelOne(Standard);
        var before = Record(game).player_tnt_boost;
        game.Realm.Treat("GetPlayerData", RequestFate.Stall);
        game.StartLevel(1, "tnt");
        // The story is left while GetPlayerData is stalled. It is served again only afterwards, so
        // the boost has to be counted with the level gone.
        game.Load(GameScenes.MainMenu);
        game.Reach(GameScenes.MainMenu);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Wait(20);

        Assert.Equal(before - 1, Record(game).player_tnt_boost);
    }

    [Fact]
    public void A_stock_refresh_while_the_level_opens_does_not_refund_the_chosen_boost()
    {
        using var game = OnLevelOne(Standard);
        var before = Record(game).player_tnt_boost;
        game.OpenLevel(1);
        game.Tap("boost-tnt");
        game.Tap("play-level");
        // The stock is reloaded between the tap on play and the start of the level, when the
        // chosen boost could be put back by the refresh.
        game.Do(game.Story.Inventory.InitBoosts);
        game.Until(() => game.LevelIsInPlay);
        game.Wait(1);

        Assert.Equal(before - 1, Record(game).player_tnt_boost);
    }

    /// <summary>A standard level's buttons come in from the right; a rescue's come 250 to the right, and keep its veil till home.</summary>
    [Theory]
    [InlineData(Standard, 0, 186, false)]
    [InlineData(Rescue, 150, -100, true)]
    public void Each_kind_of_level_slides_its_own_settings_out(string text, float open, float shut, bool veilWaits)
    {
        string[] buttons = ["toggle-music", "toggle-sound", "toggle-vibration", "leave-level"];
        using var game = OnLevelOne(text);
        game.StartLevel(1);
        game.Tap("level-settings");
        game.Wait(1.2f);
        Assert.All(game.Read(() => buttons.Select(name => game.Find(name).X)), x => Assert.Equal(open, x));

        game.Tap("level-settings");
        // Checked straight after the tap, because only then do the two kinds differ: once the
        // buttons are home, the veil is gone in both.
        Assert.Equal(veilWaits, game.Shows("level-settings-veil"));
        game.Wait(1.2f);
        Assert.False(game.Shows("level-settings-veil"));
        Assert.All(game.Read(() => buttons.Select(name => game.Find(name).X)), x => Assert.Equal(shut, x));
    }

    /// <summary>
    /// The first step falls between 20 and 21: reaching 20 leaves four islands covered, and 21
    /// uncovers one more.
    /// </summary>
    [Theory]
    [InlineData(20, 4)]
    [InlineData(21, 3)]
    [InlineData(101, 0)]
    public void Clouds_cover_only_the_islands_not_yet_reached(int reached, int covered)
    {
        using var game = Pilot.OnTheMap(reached: reached);

        Assert.Equal(covered, game.Read(() => game.Story.MapManager.Islands.Count(island => island.IsCovered)));
    }

    [Fact]
    public void The_stars_of_a_win_chime_on_the_end_panel_and_land_quietly_on_the_map()
    {
        using var game = OnLevelOne(Standard);
        game.StartLevel(1);
        game.CheatTheGoals();
        game.Until(() => game.Shows("level-completed"));
        game.Wait(2);
        var stars = game.Read(() => game.Story.Level.StarCount);
        Assert.Equal(stars, Chimes());

        game.Tap("level-continue");
        game.Until(() => game.Shows("map"));
        game.Wait(3);
        // Chimes counts the sounds of the whole game so far, so an unchanged total means that the
        // stars landed on the map without one.
        Assert.Equal(stars, Chimes());

        int Chimes() => game.Sounds.Count(clip => clip == "effects/level-star");
    }

    [Fact]
    public void A_held_drag_scrolls_the_map_and_opens_no_level()
    {
        using var game = Pilot.OnTheMap();
        var first = game.Find("level-1");
        var start = first.ScreenPosition;
        game.Press(start);
        // The drag starts on a level's button and is held for a while. The map must move 1000 to
        // 3000, far more than the 300 dragged, so it goes on scrolling while held.
        game.Move(start - new Vector2(0, 300));
        game.Wait(1);
        game.Release();

        Assert.InRange(start.Y - first.ScreenPosition.Y, 1000, 3000);
        // Letting go after a drag must not count as a tap on the level under the finger.
        Assert.False(game.Shows("play-level"));
    }
}
