using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Online;

namespace Tandorela.Game.Economy.Advertisements;

/// <summary>
/// The shop's button that gives a gift for a watched advertisement, and then rests until the backend's date. It stays shut
/// while a gift waits to be granted or the backend has not yet been told of a rest.
/// </summary>
internal sealed class ShopAdvertisement : Component
{
    /// <summary>An advertisement was shown whose rest the backend has not started.</summary>
    private static readonly Owed restReport = new("ShopAdRest");

    private Task<bool>? reporting;

    public required Button WatchAds { get; init; }

    public required Cooldown Rest { get; init; }

    public required RandomGiftControl GiftControl { get; init; }

    private static ModelContainer Store => ModelContainer.Shared;

    private static Rewarded Ads => Rewarded.Instance;

    /// <summary>
    /// The rest begins once an advertisement has been shown, whether or not it was watched to its end. Without one, nothing
    /// is spent.
    /// </summary>
    public async Task ShowRewardShopButton()
    {
        var showing = await Ads.ShowRewardedAd();
        if (showing == AdShowing.NotShown)
        {
            return;
        }

        restReport.Set("shop");
        if (showing == AdShowing.Earned)
        {
            GiveGift();
        }

        await SetAdsTime();
    }

    protected override void OnCreate() => GiftControl.BeforeGrant = SetAdsTime;

    protected override void OnEnable()
    {
        UpdateAllTime();
        if (restReport.IsDue)
        {
            SetAdsTime().Forget();
        }

        if (RandomGiftControl.IsWaiting)
        {
            GiftControl.PresentWaiting();
        }
    }

    protected override void OnUpdate() =>
        WatchAds.Interactable = Rest.Tick() && !restReport.IsDue && !RandomGiftControl.IsWaiting;

    /// <summary>Tells the backend of a rest that it does not know of yet; true once it knows. One report at a time.</summary>
    private Task<bool> SetAdsTime() => reporting is { IsCompleted: false } ? reporting : reporting = ReportRest();

    private async Task<bool> ReportRest()
    {
        if (!restReport.IsDue)
        {
            return true;
        }

        if (!await Store.AdsManager("shop"))
        {
            return false;
        }

        restReport.Settle();
        await Store.GetPlayerData(true);
        UpdateAllTime();
        return true;
    }

    private void UpdateAllTime() => Rest.CountDownStart(Store.Player.player_ads_shop_time);

    private void GiveGift()
    {
        GiftControl.GiftInitialize(World.Chance.Pick(RandomGiftControl.GiftList));
        DeveloperLog.Write("<color=yellow>>[GiveGift] GiveGift WARNING -> </color> ", Color.Red);
    }
}
