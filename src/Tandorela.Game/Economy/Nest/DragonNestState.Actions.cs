using Tandorela.Engine;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;

namespace Tandorela.Game.Economy.Nest;

public sealed partial class DragonNestState
{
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

    /// <summary>One of the day's advertisements is spent only when there is one to show.</summary>
    private void WatchAds()
    {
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
            Refuse("please_try_again");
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
        isActing = false;
    }

    /// <summary>
    /// The fee is taken first, so that no refill is ever free. If the slots are then not filled, the fee is handed back. A fee
    /// whose answer was lost fills the slots once a read shows it taken; a fill whose answer was lost is refunded once a read
    /// shows the slots unfilled.
    /// </summary>
    private async Task Refill()
    {
        var fee = Store.GameSettings.game_egg_filling_fee;
        if (!await Store.RemoveGold(Store.Player.player_id, fee, paying: Store.Filling(fee)))
        {
            Refuse("process_failed");
        }
        else
        {
            Celebrate(await Store.FullEgg(fee));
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
    }

    /// <summary>Asks for the egg that a watched advertisement has earned.</summary>
    private async Task<bool> AddReward() => Celebrate(await Store.AdsEgg(Store.Player.player_id));

    /// <summary>The ready eggs fly into the counter, and then the backend is asked for them.</summary>
    private async Task AnimationEggSlot()
    {
        // The timers make way for the flight, and come back one after another once the eggs are in.
        ui.DragonEggs.ForEach(slot => slot.RefilledContainer.Hide());
        var flight = view.Flight;
        await ui.World.After(flight.Run(flight.FakeEggController(ReadyEggs, maxEggCount)));
        await Collect();
    }

    private async Task Collect() => Celebrate(await Store.EggCollect());

    private bool Celebrate(bool succeeded)
    {
        if (!succeeded)
        {
            Refuse("process_failed");
        }
        else if (IsCurrent)
        {
            view.Cheer();
        }

        return succeeded;
    }
}
