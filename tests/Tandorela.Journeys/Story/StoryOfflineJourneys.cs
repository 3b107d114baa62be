/*
 * Story progress and stock are checked across losses of the connection. Most tests cut the
 * internet or fail an upload on the pilot's Realm, restart, and carry on with the pilot that
 * Restart returns, since its state is what the device kept. The order matters: the connection is
 * switched before the restart whose start it should affect, and the story is entered again before
 * uploads or stored counts are read. The last test starts instead from a damaged progress record.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game;
using Tandorela.Game.Online;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Story;

/// <summary>What the device keeps while the backend is out of reach, and hands in later.</summary>
public sealed class StoryOfflineJourneys : StoryFlowJourney
{
    /// <summary>
    /// With true there is no internet at all during the win; with false the connection stands but
    /// the SetPlayerData call fails. Both leave the win on the device alone.
    /// </summary>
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
        // The backend's record moves ahead to level 3 behind the device's back. The device has won
        // just level 1, so a last level of 3 after the restart shows that its upload was merged
        // with this record and did not overwrite it.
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
        // Having reached level 2 means level 1 is already won, so the offline win of level 2 must
        // bring the uploaded levels to exactly 1 and 2.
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
        // The keys go after the main menu is reached and before the story is entered, so that
        // entering the story is what has to create them.
        offline.Do(() => Array.ForEach(boosts, World.Current.Stored.DeleteKey));
        offline.GoHome();
        offline.EnterStory();

        // HasKey is checked beside the value, so a zero that was really stored is required, and a
        // missing key does not pass.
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
        // The device has already started offline here, so a returned connection meets a run mode
        // that was chosen without one.
        offline.Realm.HasInternet = connectionIsBack;
        offline.Do(() =>
        {
            World.Current.Stored.SetInt("player_tnt_boost", 3);
            World.Current.Stored.SetInt("player_rocket_boost", 0);
        });
        offline.GoHome();
        offline.EnterStory();
        // The notice with this button has to be answered just when the connection is still away.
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

        // Starting with a TNT takes that stock from 3 to 2, and the rockets, set to 0 above, end
        // at 2 after the win.
        Assert.Equal((2, 2), offline.Read(() => (Stock("player_tnt_boost"), Stock("player_rocket_boost"))));
        Assert.Equal((gold + 50, $"{gold + 50}"), (offline.Store.Player.player_gold, offline.TextOf("gold")));

        static int Stock(string boost) => World.Current.Stored.GetInt(boost);
    }

    [Fact]
    public void Progress_that_cannot_be_read_is_reported_to_the_developer_and_the_map_starts_afresh()
    {
        // The JSON breaks off inside its first key, so it cannot be parsed. It is put in the
        // player's record before the map opens, because the map reads it on the way in.
        using var game = Pilot.OnTheMap(
            new PilotOptions { RunMode = GameModType.DeveloperMode }, record: player => player.player_story_mode_data = "{\"Last");
        // The closing tag is left off because the two places differ: the log has it directly after
        // the text, the message list after a space.
        const string Line = "<color=yellow>>[GetStoryModeData] ERROR -> the progress cannot be read";

        Assert.Contains($"{Line}</color>", game.Log, StringComparison.Ordinal);
        Assert.Contains(($"{Line} </color>", Color.Yellow), game.Read(() => GameModManager.Instance.Messages.ToList()));
        Assert.Equal(1, game.Read(() => game.Story.MapManager.StartState.LastLevelIndex));
    }
}
