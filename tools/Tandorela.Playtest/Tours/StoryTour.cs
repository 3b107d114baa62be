/*
 * Walks through story mode in two games. The first, at level 4, plays that level to failure and
 * then to success, rescues a dragon on level 3, fills the leaderboard, looks at the far map and
 * comes back without internet. The second has reached level 96 and only scrolls along the map. The
 * helpers run in a fixed order on one game, and each must leave it on the map, where the next one
 * starts.
 */
using Tandorela.Game;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

public sealed class StoryTour : ITour
{
    /// <summary>
    /// The 24 moves are matched by CheatMoves(24) in PlayALevel, which waits for the level to fail;
    /// change both together.
    /// </summary>
    private const string Shaped = """
        moves: 24
        goals: 20 fire, 15 ice, 30 leaf, 2 tnt
        rewards: 50 gold, 1 rocket, 1 egg
        _ . . _ . . _
        . . . . . . .
        . . . . . . .
        . . _ _ _ . .
        . . . . . . .
        . . . . . . .
        _ . . . . . _
        _ _ . . . _ _
        """;

    private const string Rescue = """
        seconds: 90
        pulls: 12
        _ . . . . _
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        _ . . . . _
        """;

    public string Name => "story";

    public void Walk(Album album)
    {
        // The block ends the first game before the veteran's is launched.
        using (var game = Pilot.OnTheMap(album.Options, reached: 4))
        {
            // Both levels are replaced before either is opened, and reached: 4 lets level 3 be
            // entered as well as level 4.
            game.ReplaceLevel(3, Rescue);
            game.ReplaceLevel(4, Shaped);
            album.Take(game, "map", after: 2);
            PlayALevel(album, game);
            SaveADragon(album, game);
            ShowTheLeaderboard(album, game);
            game.ScrollToLevel(21);
            album.Take(game, "clouds");
            game.Tap("story-exit");
            game.Reach(GameScenes.MainMenu);
            game.Wait(2);
            // The connection is cut only back in the main menu, so that entering the story again
            // is what meets the lack of internet.
            game.Realm.HasInternet = false;
            game.EnterStory();
            album.Take(game, "offline");
        }

        using var veteran = Pilot.OnTheMap(album.Options, reached: 96);
        // The first four levels lie behind the 96 reached, and 98 just ahead of it.
        foreach (var level in (int[])[18, 38, 50, 78, 98])
        {
            veteran.ScrollToLevel(level);
            album.Take(veteran, $"near-{level}", after: 2);
        }
    }

    private static void PlayALevel(Album album, Pilot game)
    {
        game.OpenLevel(4);
        game.Tap("boost-tnt");
        album.Take(game, "level-popup");
        game.Tap("play-level");
        album.Take(game, "opening");
        game.Until(() => game.LevelIsInPlay);
        album.Take(game, "level");
        game.Tap("level-settings");
        game.Tap("toggle-vibration");
        album.Take(game, "settings", after: 1);
        // The second tap closes the settings again, so that play can go on.
        game.Tap("level-settings");
        game.CheatMoves(24);
        game.Until(() => game.Shows("level-failed"));
        album.Take(game, "failed");
        game.Tap("try-again");
        // Trying again starts the level afresh, so the cheats wait until it is in play.
        game.Until(() => game.LevelIsInPlay);
        game.CheatMoves(10);
        game.CheatTheGoals();
        game.Until(() => game.Shows("level-completed"));
        album.Take(game, "completed", after: 1.3f);
        game.Tap("level-continue");
        album.Take(game, "rewards", after: 1.2f);
    }

    private static void SaveADragon(Album album, Pilot game)
    {
        game.Wait(3);
        game.OpenLevel(3);
        album.Take(game, "rescue-popup");
        game.Tap("play-level");
        game.Until(() => game.LevelIsInPlay);
        game.Tap("level-settings");
        album.Take(game, "rescue-settings", after: 1.2f);
        game.Tap("level-settings");
        game.CheatMoves(3);
        album.Take(game, "rescue", after: 1.2f);
        // As many as the pulls of Rescue, so this covers the whole rescue whatever the three
        // before it did.
        game.CheatMoves(12);
        album.Take(game, "freed", after: 3.5f);
        game.Tap("level-continue");
    }

    private static void ShowTheLeaderboard(Album album, Pilot game)
    {
        var store = game.Realm.Service.Store;
        foreach (var (index, name) in ((string[])["Şimşek", "Marigold", "Sir Scorchalot", "Pip", "Nimbus", "Tundra"]).Index())
        {
            // Progress falls by 17 from one rival to the next: 100, 83, 66, 49, 32 and 15. The
            // index also gives each guest an id of its own.
            store.ChangePlayer(store.AddGuest(name, $"rival-{index}").player_id, rival =>
                rival.player_story_mode_data = StoryMoves.ProgressUpTo(100 - (index * 17)));
        }

        game.Tap("story-leaderboard");
        album.Take(game, "leaderboard", after: 1.5f);
        game.Tap("story-player");
        album.Take(game, "rival");
        game.Tap("other-player-close");
        game.Tap("story-ranking-close");
    }
}
