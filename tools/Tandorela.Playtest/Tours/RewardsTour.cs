/*
 * Follows a returning player through the rewards: rank-up, calendar, rank road, nest, money box
 * and inbox, and then another rank-up. The starting record and the stored calendar days decide
 * which rewards can be claimed, so both are arranged before the menu opens. Short waits catch
 * animations midway, longer ones let them finish.
 */
using Tandorela.Game.Economy.Calendar;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Tours;

/// <summary>The daily gift, the ranks and their rewards, the nest, the season's pot and the inbox's gifts.</summary>
public sealed class RewardsTour : ITour
{
    public string Name => "rewards";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options, new Newcomer { Record = Returning, Arrange = OnMondayOnly });
        album.Take(game, "welcome", after: 1.5f);
        game.Tap("rank-up-close");
        album.Take(game, "calendar", after: 1);
        game.Tap("claim-tuesday");
        // Taken almost at once, to catch the claim before its animation has run; the wait after it
        // lets the rest play out.
        album.Take(game, "calendar-claimed", after: 0.05f);
        game.Wait(1.5f);

        game.Tap("rewards-stone");
        album.Take(game, "rank-road", after: 1);
        game.Tap("claim-silver");
        album.Take(game, "rank-reward", after: 3.5f);
        game.GoHome();

        game.Tap("home-nest");
        album.Take(game, "nest", after: 1.5f);
        game.Tap("nest-gather");
        album.Take(game, "nest-flight", after: 1);
        game.GoHome();

        // Put in the pot before the money box is opened, so the screen has an amount to show.
        game.Realm.Service.Store.Run(db => db.Seasons.AddToMoneyBox(230_000));
        game.Tap("home-money-box");
        album.Take(game, "money-box", after: 4.5f);
        game.GoHome();

        game.Tap("home-messages");
        album.Take(game, "inbox", after: 1);
        game.Tap("inbox-update");
        album.Take(game, "inbox-update");
        game.Tap("inbox-take");
        game.Tap("inbox-gift");
        album.Take(game, "inbox-message");
        game.Tap("inbox-take");
        album.Take(game, "inbox-gift", after: 3.5f);
        game.GoHome();

        // Changes the backend's record, which the game learns of only by fetching the player
        // again. Experience is set to 2500, not raised by it, and the step up from the 1900 in
        // Returning brings the rank-up.
        game.Realm.Service.Store.ChangePlayer(game.Store.Player.player_id, player => player.player_experience = 2500);
        game.Await(() => game.Store.GetPlayerData(true));
        album.Take(game, "rank-up", after: 2.8f);
    }

    private static void Returning(DB_User_Data_Model player)
    {
        (player.player_dragon, player.player_dragon_name, player.player_dragon_egg) = (2, "Frostwing", 1);
        (player.player_dragon_egg_slot_1, player.player_dragon_egg_slot_4) = ("2030-03-05 13:25:00", "2030-03-05 13:12:00");
        (player.player_experience, player.player_first_login_statu, player.rank_stone_reward) = (1900, "true", "true");
    }

    /// <summary>
    /// Monday counts as claimed and Tuesday has no entry, which leaves Tuesday's gift open for the
    /// tap on it.
    /// </summary>
    private static void OnMondayOnly(Pilot game)
    {
        game.World.Stored.SetString(DayControl.RewardStatu(DayOfWeek.Monday), "true");
        game.World.Stored.DeleteKey(DayControl.RewardStatu(DayOfWeek.Tuesday));
    }
}
