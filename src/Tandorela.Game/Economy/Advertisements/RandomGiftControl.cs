using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Menu;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Advertisements;

/// <summary>
/// Presents the gift of the shop's advertisement. Nothing is granted until the player claims it, and a claim that the
/// backend turns down leaves the gift waiting for another try.
/// </summary>
public sealed class RandomGiftControl
{
    private readonly PrizeView view = new("shop-gift", "shop_gift_title");
    private Gift gift;

    public RandomGiftControl(UIMachine ui)
    {
        view.ClaimButton.Does(ClaimGift);
        ui.Shell.Popups.Holding(view);
    }

    public static IReadOnlyList<Gift> GiftList => World.Current.Assets.Json<Gift[]>("data/shop-gifts.json");

    public void GiftInitialize(Gift drawn) => view.Present(gift = drawn);

    private async Task ClaimGift()
    {
        view.ClaimButton.Interactable = false;
        if (await gift.Receive())
        {
            view.Dismiss();
        }

        view.ClaimButton.Interactable = true;
    }
}
