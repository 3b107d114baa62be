using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Economy.Nest;

public sealed partial class DragonNestState
{
    /// <summary>The step of an advertisement's egg whose answer was lost, and the day it was watched, until a read tells.</summary>
    private static readonly Owed adEggUnknown = new("NestAdEgg");

    private static Rewarded Ads => Rewarded.Instance;

    private static bool CanAffordRefill => Store.Player.player_gold >= Store.GameSettings.game_egg_filling_fee;

    private static void Refuse(string key) => Toast.Failure(LocaleSelector.GetKeyValue(key));

    private bool CanFullEggs() =>
        Store.Player.player_dragon_egg == 0 && CanAffordRefill && !Helper.UnLimitedEggControl() && ReadyEggs < maxEggCount;

    private void BoostAllEggs()
    {
        if (CanFullEggs())
        {
            Act(Refill).Forget();
        }
        else
        {
            Refuse(CanAffordRefill ? "cannot_full_egg" : "insufficient_gold");
        }
    }

    /// <summary>One of the day's advertisements is spent only when there is one to show; without one, another is fetched.</summary>
    private void WatchAds()
    {
        CountAdOfLateEgg();
        if (Helper.DragonAdsLeft() <= 0)
        {
            Refuse("no_add_for_egg");
        }
        else if (ReadyEggs >= maxEggCount)
        {
            Refuse("all_eggs_ready");
        }
        else if (!Ads.RequireAd())
        {
            hasNoAd = true;
        }
        else
        {
            Act(ShowDragonNestAd).Forget();
        }
    }

    private void CollectMethod()
    {
        if (Helper.UnLimitedEggControl())
        {
            Refuse("unlimited_eggs");
        }
        else
        {
            Act(AnimationEggSlot).Forget();
        }
    }

    private async Task Act(Func<Task> action)
    {
        if (isActing)
        {
            return;
        }

        isActing = true;
        await action();
        await Reload();
        (isActing, hasNoAd) = (false, false);
    }

    /// <summary>
    /// The fee is taken first, so that no refill is ever free. If the slots are then not filled, the fee is handed back. A fee
    /// whose answer was lost fills the slots once a read shows it taken; a fill whose answer was lost is refunded once a read
    /// shows the slots unfilled.
    /// </summary>
    private async Task Refill()
    {
        var fee = Store.GameSettings.game_egg_filling_fee;
        if (await BalanceSteps.Shared.Telling(() => Store.RemoveGold(Store.Player.player_id, fee, paying: Store.Filling(fee))))
        {
            await Celebrate(() => Store.FullEgg(fee));
        }
    }

    /// <summary>An advertisement uses up one of the day's only once it was shown, and not if the egg it earned was lost.</summary>
    private async Task ShowDragonNestAd()
    {
        var showing = await Ads.ShowRewardedAd();
        if (showing == AdShowing.ClosedEarly
            || (showing == AdShowing.Earned && await AddReward()))
        {
            Helper.DailyDragonAdsLimit();
        }
        else if (showing == AdShowing.Earned && BalanceSteps.Shared.History.LastOrDefault(IsAdEgg) is { Outcome: StepOutcome.Unknown } lost)
        {
            adEggUnknown.Set(string.Create(CultureInfo.InvariantCulture, $"{lost.Id}|{Today}"));
        }
    }

    private static string Today => World.Current.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static bool IsAdEgg(BalanceStep step) => step.Method == BackendMethods.AdsEgg && step.Player == Store.Player.player_id;

    /// <summary>
    /// An advertisement whose egg's answer was lost counts among its day's once a read shows the egg granted, so that the day
    /// allows no more than its five; one whose egg was not granted does not count.
    /// </summary>
    private static void CountAdOfLateEgg()
    {
        if (adEggUnknown.Value?.Split('|') is not [var id, var day])
        {
            return;
        }

        var step = BalanceSteps.Shared.History.FirstOrDefault(step => IsAdEgg(step) && step.Id.ToString(CultureInfo.InvariantCulture) == id);
        if (step?.Outcome is StepOutcome.Sending or StepOutcome.Unknown)
        {
            return;
        }

        adEggUnknown.Settle();
        if (step?.Outcome == StepOutcome.Done && day == Today)
        {
            Helper.DailyDragonAdsLimit();
        }
    }

    /// <summary>Asks for the egg that a watched advertisement has earned.</summary>
    private Task<bool> AddReward() => Celebrate(() => Store.AdsEgg(Store.Player.player_id));

    /// <summary>The ready eggs fly into the counter, and then the backend is asked for them.</summary>
    private async Task AnimationEggSlot()
    {
        // The timers make way for the flight, and come back one after another once the eggs are in.
        ui.DragonEggs.ForEach(slot => slot.RefilledContainer.Hide());
        var flight = view.Flight;
        await ui.World.After(flight.Run(flight.FakeEggController(ReadyEggs, maxEggCount)));
        await Collect();
    }

    private Task Collect() => Celebrate(Store.EggCollect);

    /// <summary>Cheers what went through; the player is told of what did not.</summary>
    private async Task<bool> Celebrate(Func<Task<bool>> action)
    {
        var succeeded = await BalanceSteps.Shared.Telling(action);
        if (succeeded && IsCurrent)
        {
            view.Cheer();
        }

        return succeeded;
    }
}
