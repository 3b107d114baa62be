/*
 * Tours the menu with a player who has a long record: side menu, settings, connections, profile,
 * skills and the event page. Everything happens in one game, and most screens are closed again
 * before the next tap, since the following button lies on the page beneath. The last steps pick a
 * stake and an amount to get the notice about missing gold.
 */
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Tours;

/// <summary>The pages and the player's own screens.</summary>
public sealed class MenuTour : ITour
{
    public string Name => "menu";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options, new Newcomer { Record = Seasoned });
        game.GoHome();
        album.Take(game, "home", after: 1.5f);
        game.Tap("side-menu-open");
        album.Take(game, "side-menu");

        game.Tap("menu-settings");
        album.Take(game, "settings", after: 1.2f);
        game.Tap("settings-back");
        game.Tap("home-connect");
        album.Take(game, "connections");
        game.Tap("connections-close");

        game.Tap("header-profile");
        album.Take(game, "profile");
        game.Tap("edit-name");
        album.Take(game, "rename");
        game.Tap("rename-close");
        game.Tap("tab-emotes");
        album.Take(game, "emotes", after: 1.2f);
        game.Tap("profile-back");

        game.Tap("play");
        album.Take(game, "skills");
        game.Tap("skills-back");

        game.Tap("page-event");
        album.Take(game, "bets", after: 1.5f);
        game.Tap("coming-soon");
        album.Take(game, "coming-soon", after: 1.5f);
        game.Tap("coming-soon-ok");
        game.Tap("stake-2");
        album.Take(game, "bet");
        // The outcome depends on the 1850 gold that Seasoned gives; a richer player might not get
        // the notice.
        game.Tap("bet-amount-6");
        album.Take(game, "no-gold");
    }

    /// <summary>
    /// Keep the figures in step when changing one: 49 + 15 = 64 games, 5248 / 64 = 82 on average,
    /// and 49 / 64 = 76.56 percent won.
    /// </summary>
    private static void Seasoned(DB_User_Data_Model player)
    {
        (player.player_dragon, player.player_dragon_name) = (1, "Cinderwing");
        (player.player_rank, player.player_experience, player.player_gold) = ("Gold", 3400, 1850);
        (player.player_games_played, player.player_games_wined, player.player_games_losed) = (64, 49, 15);
        (player.player_total_score, player.player_average_score, player.player_win_rate) = (5248, 82, 76.56f);
    }
}
