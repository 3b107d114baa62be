using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Online;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Journeys.Story;

/// <summary>Everything around a story board: the map, the ends of a level, eggs, rewards and the saved progress.</summary>
public sealed class StoryFlowJourneys
{
    private const string Board = "\n. . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .";
    private const string Standard = "moves: 20\ngoals: 5 fire\nrewards: 50 gold, 2 rocket" + Board;
    private const string Rescue = "seconds: 8\npulls: 4" + Board;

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
        game.CheatMoves(10);
        game.CheatTheGoals();
        game.Until(() => game.Shows("level-completed"));
        game.Do(() => game.Story.CheckEndGameConditions(GamePoolType.FireElement));
        game.Tap("level-continue");
        game.Tap("story-exit");
        game.Reach(GameScenes.MainMenu);
        game.Wait(4);

        var after = Record(game);
        Assert.Equal((2, 2), (Uploaded(game).LastLevelIndex, Uploaded(game).TotalStar));
        Assert.Single(game.Realm.TakeMethods(), "AddExperience");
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

        using var again = game.Restart(killed: true);
        again.Reach(GameScenes.MainMenu);
        var after = Record(again);
        Assert.Equal((before.player_gold + 50, before.player_rocket_boost + 2), (after.player_gold, after.player_rocket_boost));

        again.EnterStory();
        Assert.Equal($"{after.player_gold}", again.TextOf("gold"));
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

        Assert.Equal(before + 2 - 1, Record(game).player_rocket_boost);
    }

    [Fact]
    public void A_boost_whose_report_is_slow_is_counted_although_the_player_has_left_the_story()
    {
        using var game = OnLevelOne(Standard);
        var before = Record(game).player_tnt_boost;
        game.Realm.Treat("GetPlayerData", RequestFate.Stall);
        game.StartLevel(1, "tnt");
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
        game.Do(game.Story.Inventory.InitBoosts);
        game.Until(() => game.LevelIsInPlay);
        game.Wait(1);

        Assert.Equal(before - 1, Record(game).player_tnt_boost);
    }

    [Fact]
    public void Each_loss_costs_an_egg_and_the_last_egg_buys_no_second_try()
    {
        using var game = OnLevelOne(Standard);
        game.StartLevel(1);
        for (var eggs = Record(game).player_dragon_egg; eggs > 1; eggs--)
        {
            game.CheatMoves(20);
            game.Tap("try-again");
            game.Until(() => game.LevelIsInPlay);
            Assert.Equal((eggs - 1, "20"), (Record(game).player_dragon_egg, game.TextOf("moves-left")));
        }

        game.CheatMoves(20);
        game.Tap("try-again");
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

        game.Until(() => game.World.Outside.IsIdle);
        using var again = game.Restart(killed: true);
        again.Reach(GameScenes.MainMenu);
        again.Until(() => again.World.Outside.IsIdle);
        Assert.Equal(eggs - cost, Record(again).player_dragon_egg);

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
        game.Wait(10);
        Assert.Empty(Uploaded(game).LevelInfo);
        Assert.Equal(4, Record(game).player_dragon_egg);

        game.StartLevel(1);
        AskToLeave(game);
        game.CheatMoves(5);
        game.Tap("mini-dialog-yes");
        game.Until(() => game.Shows("level-completed"));
        Assert.Equal((3, 1500, 4), (Uploaded(game).TotalStar, Uploaded(game).TotalScore, Record(game).player_dragon_egg));
        Assert.False(game.Shows("chain-machine"));

        game.Tap("level-continue");
        game.Until(() => game.Shows("map"));
        game.StartLevel(1);
        Assert.True(game.Shows("chain-machine"));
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
        Assert.Equal(veilWaits, game.Shows("level-settings-veil"));
        game.Wait(1.2f);
        Assert.False(game.Shows("level-settings-veil"));
        Assert.All(game.Read(() => buttons.Select(name => game.Find(name).X)), x => Assert.Equal(shut, x));
    }

    /// <summary>The countdown's last seconds are shown as all the others are, without a sound of their own.</summary>
    [Fact]
    public void A_lost_rescue_opens_the_next_level_without_stars()
    {
        using var game = OnLevelOne(Rescue);
        game.StartLevel(1);
        game.Wait(2.5f);
        Assert.Matches("^00:0[0-7]$", game.TextOf("rescue-countdown"));
        Assert.DoesNotContain("effects/wheel-tick", game.Sounds);
        game.Tap("give-up");
        game.Until(() => game.Shows("map"));
        game.OpenLevel(2);

        Assert.True(game.Shows("play-level"));
        Assert.Equal((2, 0), (Uploaded(game).LastLevelIndex, Uploaded(game).TotalStar));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_that_missed_the_backend_survives_a_restart_and_is_merged_in(bool offline)
    {
        using var game = OnLevelOne(Standard);
        game.Realm.HasInternet = !offline;
        game.Realm.Treat("SetPlayerData", RequestFate.Fail);
        Win(game, 1);
        game.Realm.HasInternet = true;
        game.Realm.Treat("SetPlayerData", RequestFate.Serve);
        game.Realm.Service.Store.ChangePlayer(
            game.Store.Player.player_id, player => player.player_story_mode_data = StoryMoves.ProgressUpTo(3));

        using var again = game.Restart(killed: true);
        again.Reach(GameScenes.MainMenu);
        again.EnterStory();

        Assert.Equal(3, Uploaded(again).LastLevelIndex);
        Assert.Equal([3, 2], Uploaded(again).LevelInfo.Select(level => level.Star));
    }

    [Fact]
    public void The_offline_run_mode_carries_on_from_the_device_and_hands_its_wins_in_later()
    {
        using var online = Pilot.OnTheMap(reached: 2);
        online.Realm.HasInternet = false;
        using var offline = online.Restart();
        offline.Tap("mini-dialog-yes");
        offline.Reach(GameScenes.MainMenu);
        offline.GoHome();
        offline.EnterStory();
        offline.Tap("internet-continue");
        Assert.True(offline.Read(() => GameModManager.IsOffline));
        Assert.Matches("^[0-9]+/[0-9]+$", offline.TextOf("eggs"));
        Win(offline, 2);

        offline.Realm.HasInternet = true;
        using var back = offline.Restart();
        back.Reach(GameScenes.MainMenu);
        back.EnterStory();

        Assert.Equal([1, 2], Uploaded(back).LevelInfo.Select(level => level.Index));
        Assert.Matches("^[0-9]+/[0-9]+$", back.TextOf("eggs"));
    }

    [Fact]
    public void A_stock_that_the_device_never_counted_starts_at_nothing_offline()
    {
        string[] boosts = ["player_rocket_boost", "player_tnt_boost", "player_disco_ball_boost"];
        using var online = Pilot.OnTheMap();
        online.Realm.HasInternet = false;
        using var offline = online.Restart();
        offline.Tap("mini-dialog-yes");
        offline.Reach(GameScenes.MainMenu);
        offline.Do(() => Array.ForEach(boosts, World.Current.Stored.DeleteKey));
        offline.GoHome();
        offline.EnterStory();

        Assert.All(
            offline.Read(() => boosts.Select(boost => (World.Current.Stored.HasKey(boost), World.Current.Stored.GetInt(boost))).ToList()),
            stock => Assert.Equal((true, 0), stock));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offline_run_mode_keeps_its_rewards_whether_or_not_the_connection_is_back(bool connectionIsBack)
    {
        using var online = Pilot.OnTheMap();
        online.Realm.HasInternet = false;
        using var offline = online.Restart();
        offline.Tap("mini-dialog-yes");
        offline.Reach(GameScenes.MainMenu);
        offline.Realm.HasInternet = connectionIsBack;
        offline.Do(() =>
        {
            World.Current.Stored.SetInt("player_tnt_boost", 3);
            World.Current.Stored.SetInt("player_rocket_boost", 0);
        });
        offline.GoHome();
        offline.EnterStory();
        if (!connectionIsBack)
        {
            offline.Tap("internet-continue");
        }

        var gold = offline.Store.Player.player_gold;
        offline.ReplaceLevel(1, Standard);
        offline.StartLevel(1, "tnt");
        offline.CheatTheGoals();
        offline.Tap("level-continue");
        offline.Until(() => offline.Shows("map"));
        offline.Wait(5);

        Assert.Equal((2, 2), offline.Read(() => (Stock("player_tnt_boost"), Stock("player_rocket_boost"))));
        Assert.Equal((gold + 50, $"{gold + 50}"), (offline.Store.Player.player_gold, offline.TextOf("gold")));

        static int Stock(string boost) => World.Current.Stored.GetInt(boost);
    }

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
        Assert.Equal(stars, Chimes());

        int Chimes() => game.Sounds.Count(clip => clip == "effects/level-star");
    }

    [Fact]
    public void Progress_that_cannot_be_read_is_reported_to_the_developer_and_the_map_starts_afresh()
    {
        using var game = Pilot.OnTheMap(
            new PilotOptions { RunMode = GameModType.DeveloperMode }, record: player => player.player_story_mode_data = "{\"Last");
        const string Line = "<color=yellow>>[GetStoryModeData] ERROR -> the progress cannot be read";

        Assert.Contains($"{Line}</color>", game.Log, StringComparison.Ordinal);
        Assert.Contains(($"{Line} </color>", Color.Yellow), game.Read(() => GameModManager.Instance.Messages.ToList()));
        Assert.Equal(1, game.Read(() => game.Story.MapManager.StartState.LastLevelIndex));
    }

    [Fact]
    public void A_held_drag_scrolls_the_map_and_opens_no_level()
    {
        using var game = Pilot.OnTheMap();
        var first = game.Find("level-1");
        var start = first.ScreenPosition;
        game.Press(start);
        game.Move(start - new Vector2(0, 300));
        game.Wait(1);
        game.Release();

        Assert.InRange(start.Y - first.ScreenPosition.Y, 1000, 3000);
        Assert.False(game.Shows("play-level"));
    }

    private static Pilot OnLevelOne(string text)
    {
        var game = Pilot.OnTheMap();
        game.ReplaceLevel(1, text);
        return game;
    }

    private static void Win(Pilot game, int level)
    {
        game.StartLevel(level);
        game.CheatTheGoals();
        game.Tap("level-continue");
        game.Until(() => game.Shows("map"));
    }

    private static void AskToLeave(Pilot game)
    {
        game.Tap("level-settings");
        game.Wait(1);
        game.Tap("leave-level");
    }

    private static DB_User_Data_Model Record(Pilot game) => game.Realm.Service.Store.Player(game.Store.Player.player_id);

    private static StoryModeData Uploaded(Pilot game) => Helper.FromJson<StoryModeData>(Record(game).player_story_mode_data);
}
