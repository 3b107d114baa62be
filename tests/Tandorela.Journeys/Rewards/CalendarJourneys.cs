/*
 * Plays the daily reward calendar through the game's own buttons and checks the claims against the
 * backend's record. The journeys start from one helper, which opens a new player's game with
 * Tuesday's stored flag deleted. Those about granting read the backend record before the claim and
 * compare it afterwards through GainsSince, while request fates set on the realm decide whether a
 * grant fails or loses its answer.
 */
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Economy.Calendar;
using Tandorela.Game.Frame;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Rewards;

public sealed class CalendarJourneys
{
    [Fact]
    public void Each_day_grants_what_it_shows_once_and_a_new_week_begins_afresh()
    {
        using var game = OnAnUnclaimedTuesday();
        // Eight days are played, Tuesday to the next Tuesday, so the last pass claims a day whose
        // flag was already used a week before.
        foreach (var day in "tuesday wednesday thursday friday saturday sunday monday tuesday".Split(' '))
        {
            game.Wait(0.5f);
            var shown = (game.Find($"day-{day}/gift").Get<Image>().Sprite, game.TextOf($"day-{day}/amount"));
            var before = game.OnBackend;
            game.Tap($"claim-{day}");
            game.Until(() => !game.Shows("calendar"));
            // The list must hold just the one picture and amount read off the cell, so a second or
            // a different grant fails here too.
            Assert.Equal([shown], game.GainsSince(before));

            // The same day's reload must not bring the calendar back; the reload after the clock
            // has moved on must, or the next pass finds nothing to claim.
            game.Load(GameScenes.MainMenu);
            game.Wait(0.5f);
            Assert.False(game.Shows("calendar"));
            game.Time.Advance(TimeSpan.FromDays(1));
            game.Load(GameScenes.MainMenu);
        }
    }

    [Fact]
    public void A_failed_grant_does_not_use_up_the_day()
    {
        using var game = OnAnUnclaimedTuesday();
        var before = game.OnBackend;
        game.Realm.Treat("AddSkill", RequestFate.Fail);
        game.Tap("claim-tuesday");
        game.Until(() => !game.Shows("calendar"));
        Assert.Empty(game.GainsSince(before));

        game.Realm.Treat("AddSkill", RequestFate.Serve);
        game.Tap("home-calendar");
        game.Tap("claim-tuesday");
        game.Settle();
        Assert.Single(game.GainsSince(before));
    }

    /// <summary>
    /// With LoseAnswer the backend has granted before the answer is lost, so the second claim sends
    /// no further AddSkill and the count stays 1. With Drop nothing was granted, so a second
    /// request is needed, making 2. The player gains a single reward either way.
    /// </summary>
    [Theory]
    [InlineData(RequestFate.LoseAnswer, 1)]
    [InlineData(RequestFate.Drop, 2)]
    public void A_claim_whose_answer_and_reload_were_both_lost_is_granted_once_when_claimed_again(RequestFate fate, int grants)
    {
        using var game = OnAnUnclaimedTuesday();
        var before = game.OnBackend;
        game.Realm.Treat("AddSkill", fate);
        game.Realm.Treat("GetPlayerData", RequestFate.Fail);
        game.Tap("claim-tuesday");
        game.Until(() => !game.Shows("calendar"));

        game.Realm.Treat("AddSkill", RequestFate.Serve);
        game.Realm.Treat("GetPlayerData", RequestFate.Serve);
        game.Tap("home-calendar");
        game.Tap("claim-tuesday");
        game.Settle();

        Assert.Single(game.GainsSince(before));
        Assert.Equal(grants, game.Realm.Requests.Count(request => request.Method == "AddSkill"));
        game.Tap("home-calendar");
        Assert.False(game.Find("claim-tuesday").Get<Button>().Interactable);
    }

    [Fact]
    public void A_day_without_a_gift_cannot_be_claimed()
    {
        using var game = OnAnUnclaimedTuesday();
        game.Store.daily_rewards_data!.responseData!.day2_gift = "";
        game.GoHome();
        game.Tap("home-calendar");

        Assert.False(game.Find("claim-tuesday").Get<Button>().Interactable);
    }

    [Fact]
    public void A_first_start_stores_every_day_as_unclaimed_and_the_week_it_checked()
    {
        using var game = OnAnUnclaimedTuesday();
        // The fallback "missing" tells an absent key from a stored "false", so a day that the
        // start failed to write shows up in the list.
        var stored = game.Read(() => Enum.GetValues<DayOfWeek>()
            .Select(day => game.World.Stored.GetString(DayControl.RewardStatu(day), "missing")).ToList());

        Assert.All(stored, flag => Assert.Equal("false", flag));
        Assert.Equal(Helper.GetWeekForMonth(game.World.Clock.Now), game.World.Stored.GetInt(DailyReward.WeekKey));
    }

    private static Pilot OnAnUnclaimedTuesday() => Pilot.NewPlayer(player: new Newcomer
    {
        Arrange = game => game.World.Stored.DeleteKey(DayControl.RewardStatu(DayOfWeek.Tuesday)),
    });
}
