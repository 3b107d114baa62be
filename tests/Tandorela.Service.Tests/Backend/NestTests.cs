/*
 * Drives the dragon egg calls of the backend for player 1 and checks the egg count together with
 * the slots that still wait. After posts a call and then reads the player back, so the numbers
 * come from the stored state and not from the reply. Time is moved by hand, and the calls of a
 * test build on the state that earlier ones left.
 */
using System.Net;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Tests.Backend;

public class NestTests : BackendTest
{
    [Fact]
    public async Task Collecting_fills_the_count_and_restarts_only_the_slots_that_it_empties()
    {
        Assert.Equal((5, 0), await After("EggCollect/1"));
        await Call("SetPlayerData/1", "player_dragon_egg=3");
        Assert.Equal((5, 2), await After("EggCollect/1"));
        await Call("SetPlayerData/1", "player_dragon_egg=0");
        // Slot 6 is not in use yet. Of the other five, two still wait, so the three ready ones
        // give 0 + 3 eggs and then wait too.
        Assert.Equal((3, 5), await After("EggCollect/1"));

        Time.Advance(TimeSpan.FromMinutes(15));

        Assert.Equal((5, 2), await After("EggCollect/1"));
        await Call("SetPlayerData/1", "player_dragon_egg=0&player_dragon_egg_slot_6_status=true");
        // With slot 6 in use, two of six slots wait and four are ready: 4 eggs, 6 waiting.
        Assert.Equal((4, 6), await After("EggCollect/1"));
    }

    [Fact]
    public async Task An_advertisement_readies_one_slot_and_a_refill_all_without_charging()
    {
        await Call("SetPlayerData/1", "player_dragon_egg=0&player_gold=9");
        await Call("EggCollect/1");

        Assert.Equal((5, 4), await After("AdsEgg/1"));
        Assert.Equal((5, 0), await After("FullEgg/1"));
        Assert.Equal("9", await Player(1, "player_gold"));
    }

    [Fact]
    public async Task A_game_costs_an_egg_unless_eggs_are_unlimited()
    {
        await Call("SetPlayerData/1", "player_dragon_egg=0");
        await Refused("EggRemove/1", "", "no eggs");
        Assert.Equal((1, 0), await After("AddEgg/1"));

        await Call("AddUnlimitedEgg/1", "hour=1");
        await Call("AddUnlimitedEgg/1", "hour=1");
        Time.Advance(TimeSpan.FromMinutes(119));
        // The two hours add up to 120 minutes: at 119 the game is free, at exactly 120 it costs
        // the egg.
        Assert.Equal((1, 0), await After("EggRemove/1"));
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal((0, 0), await After("EggRemove/1"));
    }

    [Fact]
    public async Task A_period_that_would_end_after_the_last_date_is_malformed_and_changes_nothing()
    {
        await Call("SetPlayerData/1", "player_dragon_unlimited_eggs=9999-12-31 23:00:00");
        var before = await Player(1, "player_dragon_unlimited_eggs", "player_dragon_egg");

        // The new hours are added to the stored end, and 23:00 plus two hours passes the last date
        // that a DateTime can hold.
        var (status, _) = await Client.Post("AddUnlimitedEgg/1", BackendClient.Form("hour=2"));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(before, await Player(1, "player_dragon_unlimited_eggs", "player_dragon_egg"));
        // Proves that the late date was stored at all; without it, the two equal texts could both
        // be an untouched default.
        Assert.StartsWith("9999-12-31 23:00:00 ", before, StringComparison.Ordinal);
    }

    private async Task<(int Eggs, int WaitingSlots)> After(string method)
    {
        // The status is not looked at, so a refused call shows only in the numbers.
        await Client.Post(method, body: null);
        var ada = await Call("GetPlayerData", "player_id=1");
        var dates = Enumerable.Range(1, 6).Select(slot => DateText.Read(ada.Show($"player_dragon_egg_slot_{slot}")));
        return ((int)ada["player_dragon_egg"]!, dates.Count(date => date > Time.GetLocalNow().DateTime));
    }
}
