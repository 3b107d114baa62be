/*
 * Plays the home screen against a simulated backend and checks what the header, the nest button
 * and the season rewards show, and which requests are made on entry. AtHome shapes the player's
 * record, goes home and empties the list of recorded calls, so later counts cover only what the
 * test itself sets off. Tests then choose the fate of a named request with Treat, enter home
 * again, and let the game finish with Settle, Wait or Await. Only after that do they compare the
 * backend's record with the text on screen, since the two can differ while an answer is missing.
 */
using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Results;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Menu;

public sealed class HomeTests : MenuTest
{
    /// <summary>
    /// The text gives progress within the rank, not the stored total: 850 shows as 600 of 1200, and
    /// the slider takes 600 / 1200 = 0.5. In the last row 12,000 is capped at 10000, so the share
    /// stops at 1.
    /// </summary>
    [Theory]
    [InlineData("Stone", 100, "100 / 500", 0.2f)]
    [InlineData("Bronz", 850, "600 / 1200", 0.5f)]
    [InlineData("Challenger", 12_000, "10000 / 10000", 1)]
    public void The_header_shows_the_way_through_the_rank(string rank, float experience, string text, float share)
    {
        using var game = AtHome(player => (player.player_rank, player.player_experience) = (rank, experience));

        Assert.Equal(text, game.TextOf("header/experience"));
        Assert.Equal(share, game.Find("header/experience").Get<Slider>().Share, 0.001f);
    }

    [Fact]
    public void A_stored_win_is_kept_through_a_failure_and_then_sent_once_however_often_home_is_entered()
    {
        using var game = AtHome(player => player.player_experience = 400);
        // The win is worth 100, which takes the player from 400 to 500. A second sending would
        // give 600 and two games won, so the final figures reveal a duplicate.
        var win = new WinData { dataCanSet = true, status = "win", vSType = VSType.RandomOpponent, experinceValue = 100 };
        game.Do(() => TempDataTransfer.Shared.SaveData(win));

        // A dropped request never changes the backend, so experience stays at 400 and the result
        // must stay stored for the next entry.
        game.Realm.Treat("SetGameData", RequestFate.Drop);
        EnterHomeAgain(game);
        game.Settle();
        Assert.Equal(400, game.OnBackend.player_experience);

        // A result whose answer was lost is settled by a read of the player; one that is answered needs none.
        Assert.Equal(1, Calls(game, "GetPlayerData"));
        // Empties the record, so that the zero at the end counts only reads made after the failed
        // attempt.
        game.Realm.TakeMethods();
        game.Realm.Treat("SetGameData", RequestFate.Serve);
        // The first two entries come with no settling between them, so the second can find the
        // request still under way. The third comes after the answer and must find nothing left to
        // send.
        EnterHomeAgain(game);
        EnterHomeAgain(game);
        game.Settle();
        EnterHomeAgain(game);
        game.Settle();

        Assert.Equal((1, 500), (game.OnBackend.player_games_wined, game.OnBackend.player_experience));
        Assert.Equal((1, "0 / 1200"), (game.Menu.index, game.TextOf("header/experience")));
        Assert.Equal(0, Calls(game, "GetPlayerData"));
    }

    [Fact]
    public void The_season_reward_waits_through_an_outage_and_is_claimed_once()
    {
        // The fate goes in through arrange because the claim is already tried when AtHome enters
        // home. Set afterwards, it would come too late for that first attempt.
        using var game = AtHome(
            player => player.player_season_reward = "true",
            pilot => pilot.Realm.Treat("RankReward", RequestFate.Drop));
        var gold = game.OnBackend.player_gold;
        Assert.Equal("true", game.OnBackend.player_season_reward);

        game.Realm.Treat("RankReward", RequestFate.Serve);
        EnterHomeAgain(game);
        EnterHomeAgain(game);
        game.Wait(1);

        // The dropped claim was forgotten at the end of AtHome, so this one call belongs to the
        // two entries above.
        Assert.Equal(1, Calls(game, "RankReward"));
        Assert.Equal(("false", gold + 750), (game.OnBackend.player_season_reward, game.OnBackend.player_gold));
        // The gap cell is mapped to an empty string without reading its caption. The last cell,
        // 750, is the same amount that was added to the gold above.
        Assert.Equal(["1", "1", "1", "", "750"], game.Find("season-rewards").Children
            .Select(cell => cell.Name == "season-gap" ? "" : cell.Caption.Text));
    }

    /// <summary>
    /// The claim is made and refused within AtHome, so the flag must already be "false" when the
    /// test begins. A flag left at "true" would still mark the reward as waiting.
    /// </summary>
    [Fact]
    public void A_refused_season_reward_is_not_asked_for_again()
    {
        using var game = AtHome(
            player => player.player_season_reward = "true",
            pilot => pilot.Realm.Treat("RankReward", RequestFate.Refuse));

        Assert.Equal("false", game.OnBackend.player_season_reward);
    }

    [Fact]
    public void The_nest_button_counts_down_to_the_next_egg_whatever_the_other_dates_say()
    {
        using var game = AtHome();
        // Slot 1 is empty and slot 2 holds no readable date, so both must be passed over. Of the
        // two real dates the nearer wins, ten minutes in slot 4 over two hours in slot 3.
        var (player, now) = (game.Store.Player, game.World.Clock.Now);
        (player.player_dragon_egg_slot_1, player.player_dragon_egg_slot_2) = ("", "soon");
        player.player_dragon_egg_slot_3 = DateText.Write(now.AddHours(2));
        player.player_dragon_egg_slot_4 = DateText.Write(now.AddMinutes(10));

        EnterHomeAgain(game);
        game.Wait(2);
        // About two seconds of the ten minutes have gone, leaving some 00:09:58. The prefix
        // accepts 00:09:50 to 00:09:59, so a few frames more or less don't matter.
        Assert.StartsWith(" 00:09:5", game.TextOf("home-nest"));

        // Moving the time is not enough by itself; the step lets the game act on it before the
        // text is read.
        game.Time.Advance(TimeSpan.FromMinutes(10));
        game.Step();
        Assert.Equal("Ready", game.TextOf("home-nest"));
    }

    /// <summary>
    /// A charge whose answer was lost is counted as soon as a read finds it made, be it the read that follows it at once or a
    /// later one; so is a count that changed elsewhere.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_egg_charge_whose_answer_was_lost_is_counted_in_the_header_once_a_read_finds_it(bool readAtOnce)
    {
        using var game = AtHome(player => player.player_dragon_egg = 2);
        // With LoseAnswer the backend does take the egg, from 2 to 1, but the game isn't told. If
        // the read that follows fails too, only the explicit read below can bring the 1 into the
        // header.
        game.Realm.Treat("EggRemove", RequestFate.LoseAnswer);
        game.Realm.Treat("GetPlayerData", readAtOnce ? RequestFate.Serve : RequestFate.Fail);
        game.Await(game.Store.EggRemove);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        Assert.Equal((1, "1 / 5"), (game.OnBackend.player_dragon_egg, game.TextOf("header-eggs")));

        // Changes the record on the backend directly, so the game can learn of the 4 only by
        // reading.
        game.Realm.Service.Store.ChangePlayer(game.PlayerId, player => player.player_dragon_egg = 4);
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        Assert.Equal("4 / 5", game.TextOf("header-eggs"));
    }

    [Fact]
    public void An_owed_egg_charge_made_again_at_home_is_counted_in_the_header()
    {
        using var game = AtHome(player => player.player_dragon_egg = 2);
        // Unlike a lost answer, a drop leaves both sides at 2, and the charge is still owed.
        game.Realm.Treat("EggRemove", RequestFate.Drop);
        game.Await(game.Store.EggRemove);
        Assert.Equal((2, "2 / 5"), (game.OnBackend.player_dragon_egg, game.TextOf("header-eggs")));

        game.Realm.Treat("EggRemove", RequestFate.Serve);
        game.Realm.TakeMethods();
        EnterHomeAgain(game);
        game.Settle();

        // The whole list is compared, so a second charge or an extra read of the player would fail
        // here as well.
        Assert.Equal(["EggRemove"], game.Realm.TakeMethods());
        Assert.Equal((1, 1, "1 / 5"), (game.OnBackend.player_dragon_egg, game.Store.Player.player_dragon_egg, game.TextOf("header-eggs")));
    }

    [Fact]
    public void Unlimited_eggs_count_down_in_place_of_the_count_until_they_end()
    {
        // The stock is 0, so RequireEgg can be true only through the unlimited period. The status
        // of slot 6 raises the limit, which is why the count below reads "/ 6" where other tests
        // have "/ 5".
        using var game = AtHome(player =>
        {
            (player.player_dragon_egg, player.player_dragon_egg_slot_6_status) = (0, "true");
            player.player_dragon_unlimited_eggs = "2030-03-06 15:00:00";
        });
        // The seconds are left open because some time has already passed since the player was
        // made.
        Assert.Matches(@"^ 01:59:\d\d $", game.TextOf("header-eggs"));
        Assert.True(game.Read(game.Menu.RequireEgg));

        // Far more than the two hours that were left, so the period is over and the empty stock
        // counts again.
        game.Time.Advance(TimeSpan.FromHours(26));
        game.Step();
        Assert.Equal("0 / 6", game.TextOf("header-eggs"));
        Assert.False(game.Read(game.Menu.RequireEgg));
    }
}
