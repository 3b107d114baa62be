using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame;
using Tandorela.Game.Menu;
using Tandorela.Game.Online;

namespace Tandorela.Game.Economy.Calendar;

/// <summary>A gift for each day of the week. Only today's can be claimed, and only this device remembers that it was.</summary>
public sealed class DailyReward : Component
{
    /// <summary>Under this key the week of the last check is stored.</summary>
    public const string WeekKey = "MainControl";

    public required Node Panel { get; init; }

    /// <summary>From Monday to Sunday.</summary>
    public required IReadOnlyList<DayControl> RewardDays { get; init; }

    public void Open()
    {
        GetRewardData();
        Panel.Open();
    }

    public async Task ClaimedButton(DayControl day)
    {
        if (!day.IsClaimable)
        {
            return;
        }

        // The window closes as soon as the grant has returned. A claim made again today is the same claim.
        day.SetClaimed(true);
        var today = World.Current.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (await day.Reward.Receive(of: $"calendar {today}"))
        {
            day.Celebrate();
        }
        else
        {
            day.SetClaimed(false);
        }

        Panel.Close();
    }

    protected override void OnStart()
    {
        GetRewardData();
        if (RewardDays.Any(day => day.IsClaimable))
        {
            Panel.Open();
        }
    }

    private void GetRewardData()
    {
        DeveloperLog.Log("DailyRewardInitialize");
        foreach (var day in RewardDays)
        {
            day.PrefsInitialize();
        }

        if (ModelContainer.Shared.daily_rewards_data?.responseData is not { } week)
        {
            return;
        }

        DateControl();
        string[] gifts =
            [week.day1_gift, week.day2_gift, week.day3_gift, week.day4_gift, week.day5_gift, week.day6_gift, week.day7_gift];
        foreach (var (day, gift) in RewardDays.Zip(gifts))
        {
            day.Load(gift);
        }
    }

    private void DateControl()
    {
        var week = Helper.GetWeekForMonth(World.Clock.Now);
        if (World.Stored.GetInt(WeekKey, week) != week)
        {
            PrefsBreaker();
        }

        World.Stored.SetInt(WeekKey, week);
    }

    private void PrefsBreaker()
    {
        foreach (var day in RewardDays)
        {
            day.SetClaimed(false);
        }
    }
}
