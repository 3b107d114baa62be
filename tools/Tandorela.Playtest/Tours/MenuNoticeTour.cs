/*
 * Photographs notices and menu looks with three separate games: a player without eggs, a
 * high-ranked one with the second theme choice, and one in offline mode. Each state is prepared
 * through the player record, stored values or shared data before the screen that reads it is
 * opened. All three games stay open until Walk returns, and are then disposed of in reverse order.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Tours;

/// <summary>What the menu tells a player unasked, and how it looks for other dragons, ranks and run modes.</summary>
public sealed class MenuNoticeTour : ITour
{
    public string Name => "menu-notices";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options, new Newcomer { NoticesSeen = false, Record = OutOfEggs });
        album.Take(game, "announcement");
        game.Tap("announcement-ok");
        album.Take(game, "season", after: 1.2f);
        game.GoHome();

        // Set before the menu is loaded again, as the winnings notice is expected on that load.
        game.Do(() => EventData.Shared.feeAmount = 450);
        game.Load(GameScenes.MainMenu);
        album.Take(game, "winnings", after: 1.1f);
        game.Wait(3);
        game.GoHome();

        game.Tap("home-timed");
        album.Take(game, "no-eggs");
        game.Tap("no-eggs-close");
        // Changes the settings the running game holds, so that the version no longer matches when
        // play is tapped from the skills page.
        game.Store.GameSettings.game_version = "99";
        game.Tap("play");
        game.Tap("skills-play");
        album.Take(game, "out-of-date", after: 1);

        using var night = Pilot.NewPlayer(album.Options, new Newcomer { Record = Champion });
        night.GoHome();
        night.OpenFromSideMenu("settings");
        night.Wait(1);
        night.Choose("theme-choice", 1);
        night.GoHome();
        album.Take(night, "night", after: 1.2f);

        using var offline = Pilot.Launch(album.Options with { RunMode = GameModType.OfflineMode });
        // Stored before the main menu is waited for, so that the tutorial does not stand in the
        // way.
        offline.Do(() => offline.World.Stored.SetString(TutorialStatus.Key, "true"));
        offline.Reach(GameScenes.MainMenu);
        offline.GoHome();
        album.Take(offline, "offline", after: 1.2f);
    }

    /// <summary>
    /// Zero eggs bring up the notice when a timed game is tapped, and the season reward flag is
    /// there for the season picture.
    /// </summary>
    private static void OutOfEggs(DB_User_Data_Model player)
    {
        (player.player_dragon, player.player_dragon_name, player.player_dragon_egg) = (2, "Frostwing", 0);
        (player.player_dragon_egg_slot_1, player.player_season_reward) = ("2030-03-05 13:25:00", "true");
    }

    private static void Champion(DB_User_Data_Model player)
    {
        (player.player_dragon, player.player_dragon_name, player.player_gold) = (4, "Willow", 1_250_000);
        (player.player_rank, player.player_experience) = ("Challenger", 12_400);
        player.player_dragon_unlimited_eggs = "2030-03-05 15:00:00";
    }
}
