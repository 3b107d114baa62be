using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Menu;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Economy.Offers;

/// <summary>Opens at most one offer when the menu starts. Each of three slots shows once in each of its windows.</summary>
public sealed class SpecialOffers(UIMachine ui)
{
    private const int WindowHours = 4;

    private readonly SpecialOffersPanelController panel = new(ui);

    private static DateTime Now => World.Current.Clock.Now;

    public void InitializeSpecialOfferSystem()
    {
        var settings = ModelContainer.Shared.GameSettings;
        if (settings.special_offer_system == "true"
            && ui.ShopManager.Find(ShowSpecialOfferPopup(settings)) is { ThisProduct: not null } item)
        {
            panel.ItemInit(item);
        }
    }

    /// <summary>The item id of the first offer that is due, which counts as shown from now on; 0 if there is none.</summary>
    private static int ShowSpecialOfferPopup(DB_Game_Settings settings)
    {
        var stored = World.Current.Stored;
        foreach (var (itemID, startHour, key) in SpecialOfferList(settings))
        {
            if (TimePeriodDetection(startHour) && (!stored.HasKey(key) || IsAnotherDay(stored.GetString(key))))
            {
                stored.SetString(key, DateText.Write(Now));
                return itemID;
            }
        }

        return 0;
    }

    /// <summary>Both ends belong to a window.</summary>
    private static bool TimePeriodDetection(int startHour) => Now.TimeOfDay.TotalHours - startHour is >= 0 and <= WindowHours;

    /// <summary>Only the day of the month counts. A date that cannot be read was never shown, and is written afresh.</summary>
    private static bool IsAnotherDay(string date) => !DateText.TryRead(date, out var shown) || shown.Day != Now.Day;

    /// <summary>The windows that are switched on, slot by slot. Any text at all is "on".</summary>
    private static IEnumerable<(int ItemID, int StartHour, string Key)> SpecialOfferList(DB_Game_Settings s)
    {
        (int ItemID, string[] Switches)[] slots =
        [
            (s.product_1_android, [
                s.product_1_android_00, s.product_1_android_04, s.product_1_android_08,
                s.product_1_android_12, s.product_1_android_16, s.product_1_android_20]),
            (s.product_2_android, [
                s.product_2_android_00, s.product_2_android_04, s.product_2_android_08,
                s.product_2_android_12, s.product_2_android_16, s.product_2_android_20]),
            (s.product_3_android, [
                s.product_3_android_00, s.product_3_android_04, s.product_3_android_08,
                s.product_3_android_12, s.product_3_android_16, s.product_3_android_20]),
        ];
        return from slot in slots.Index()
               from window in slot.Item.Switches.Index()
               where slot.Item.ItemID > 0 && !string.IsNullOrEmpty(window.Item)
               let hour = window.Index * WindowHours
               select (slot.Item.ItemID, hour, $"Special_Product{slot.Index + 1}ANDROID{hour:00}");
    }
}
