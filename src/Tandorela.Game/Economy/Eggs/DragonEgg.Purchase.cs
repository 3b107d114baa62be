using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Eggs;

public sealed partial class DragonEgg
{
    /// <summary>Raised after an attempt to buy the slot, however it went, for the nest to lay itself out anew.</summary>
    public Signal PurchaseEnded { get; } = new();

    private static ModelContainer Store => ModelContainer.Shared;

    private static UIMachine Menu => UIMachine.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>Offers the locked slot for gold.</summary>
    public void IsLockedControl()
    {
        if (IsLocked)
        {
            World.Strings.SetVariable("slot_fee", $"{Store.GameSettings.game_egg_nest_opening_fee_slot6}");
            MenuKit.Ask("new_dragon_nest_slot", "open_empty_egg_slot", yes: () => YesAction().Forget());
        }
    }

    /// <summary>
    /// Charges the fee and opens the slot. If the slot is not opened, the fee is paid back, now or later. A fee whose answer
    /// was lost opens the slot once a read shows it taken; an opening whose answer was lost is refunded once a read shows the
    /// slot shut.
    /// </summary>
    private static async Task<bool> Buy(int fee)
    {
        var opened = await Store.RemoveGold(Store.Player.player_id, fee, paying: Store.Opening(fee))
            && await Store.OpenSixthSlot(fee);
        await Store.GetPlayerData(true);
        return opened;
    }

    private async Task YesAction()
    {
        var (ui, popups) = (Menu, Popups.MiniClosePanel());
        var fee = Store.GameSettings.game_egg_nest_opening_fee_slot6;
        if (Store.Player.player_gold < fee)
        {
            ui.Shell.InsufficentGoldPanel.Open();
            return;
        }

        popups.Refresh(true);
        await BalanceSteps.Shared.Telling(() => Buy(fee), "please_try_again");

        popups.Refresh(false);
        if (!IsDestroyed)
        {
            ui.AllDragonEggTMP();
            ui.DateEggSlots();
            PurchaseEnded.Raise();
        }
    }
}
