using Tandorela.Game.Economy.Advertisements;

namespace Tandorela.Game.Economy.Nest;

public sealed partial class DragonNestState
{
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
        else if (!Rewarded.Instance.RequireAd())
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
            Act(Collect).Forget();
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
    /// The fee is taken only once the slots have been filled, so a failure can never cost the player gold. Should the charge
    /// itself fail, that refill was free.
    /// </summary>
    private async Task Refill()
    {
        if (Celebrate(await Store.FullEgg()))
        {
            await Store.RemoveGold(Store.Player.player_id, Store.GameSettings.game_egg_filling_fee);
        }
    }

    private async Task ShowDragonNestAd()
    {
        Helper.DailyDragonAdsLimit();
        if (await Rewarded.Instance.ShowRewardedAd())
        {
            Celebrate(await Store.AdsEgg(Store.Player.player_id));
        }
    }

    private async Task Collect()
    {
        var flight = view.Flight;
        await ui.World.After(flight.Run(flight.FakeEggController(ReadyEggs, maxEggCount)));
        Celebrate(await Store.EggCollect());
    }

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
