using Tandorela.Game.Economy.Prizes;

namespace Tandorela.Game.Economy.Advertisements;

/// <summary>The shop's button that gives a gift for a watched advertisement, and then rests until the backend's date.</summary>
internal sealed class ShopAdvertisement : Component
{
    public required Button WatchAds { get; init; }

    public required Cooldown Rest { get; init; }

    public required RandomGiftControl GiftControl { get; init; }

    private static ModelContainer Store => ModelContainer.Shared;

    /// <summary>The rest begins when the advertisement does, whether or not it is watched to its end.</summary>
    public async Task ShowRewardShopButton()
    {
        if (Rewarded.Instance.RequireAd())
        {
            SetAdsTime().Forget();
            if (await Rewarded.Instance.ShowRewardedAd())
            {
                GiveGift();
            }
        }
    }

    protected override void OnEnable() => UpdateAllTime();

    protected override void OnUpdate() => WatchAds.Interactable = Rest.Tick();

    private async Task SetAdsTime()
    {
        await Store.AdsManager("shop");
        await Store.GetPlayerData(true);
        UpdateAllTime();
    }

    private void UpdateAllTime() => Rest.CountDownStart(Store.Player.player_ads_shop_time);

    private void GiveGift()
    {
        GiftControl.GiftInitialize(World.Chance.Pick(RandomGiftControl.GiftList));
        DeveloperLog.Write("<color=yellow>>[GiveGift] GiveGift WARNING -> </color> ", Color.Red);
    }
}
