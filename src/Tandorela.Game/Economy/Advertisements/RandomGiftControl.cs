using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Menu;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Advertisements;

/// <summary>
/// Presents the gift of the shop's advertisement. Nothing is granted until the player claims it. A gift that was earned is
/// kept until it has been granted: a failed claim can be left for later, and the shop presents the gift again.
/// </summary>
public sealed class RandomGiftControl
{
    private static readonly Owed waiting = new("ShopGift");

    private readonly PrizeView RandomGiftPanel = new("shop-gift", "shop_gift_title");
    private Gift gift;

    public RandomGiftControl(UIMachine ui)
    {
        RandomGiftPanel.ClaimButton.Does(ClaimGift);
        ui.Shell.Popups.Holding(RandomGiftPanel);
    }

    public static IReadOnlyList<Gift> GiftList => World.Current.Assets.Json<Gift[]>("data/shop-gifts.json");

    /// <summary>A gift was earned and is not granted yet.</summary>
    public static bool IsWaiting => waiting.IsDue;

    /// <summary>What must go through before a gift is granted: the start of the button's rest.</summary>
    internal Func<Task<bool>> BeforeGrant { get; set; } = () => Task.FromResult(true);

    public void GiftInitialize(Gift drawn)
    {
        waiting.Set($"{drawn}");
        PresentWaiting();
    }

    /// <summary>Presents the gift that waits, unless it is on show already.</summary>
    public void PresentWaiting()
    {
        if (!Gift.TryParse(waiting.Value, out var owed))
        {
            waiting.Settle();
        }
        else if (!RandomGiftPanel.Node.Active || owed != gift)
        {
            RandomGiftPanel.Present(gift = owed);
        }
    }

    private async Task ClaimGift()
    {
        RandomGiftPanel.ClaimButton.Interactable = false;
        // The gift was earned by the advertisement whose rest began last: a claim made again is for that one.
        if (await BeforeGrant() && await gift.Receive(of: $"shop gift after {ModelContainer.Shared.Player.player_ads_shop_time}"))
        {
            waiting.Settle();
            RandomGiftPanel.Withdraw();
        }
        else
        {
            RandomGiftPanel.CloseButton.Node.Show();
        }

        RandomGiftPanel.ClaimButton.Interactable = true;
    }
}
