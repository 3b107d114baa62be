using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Shop;

/// <summary>Stands between the store, which takes the money, and the backend, which grants what was bought.</summary>
public sealed class ShopManager : Component, IStoreListener
{
    private const float GoldToastTime = 2;
    private const float SuccessToastTime = 0.75f;

    public ShopManager()
    {
        var catalog = ShopData.Shared.Catalog;
        items = [.. catalog.Products.Select(product => new Item_ID(product, catalog.Find(product.RegularId)!))];
    }

    public IReadOnlyList<Item_ID> items { get; }

    public required RewardManager RewardManager { get; init; }

    /// <summary>Celebrates bought gold.</summary>
    public required Node Coins { get; init; }

    /// <summary>Raised when a product has been paid for, before the backend is told.</summary>
    public Signal Paid { get; } = new();

    private static IStore StoreController => GameHost.Current.Store;

    private static ModelContainer Backend => ModelContainer.Shared;

    private static AudioManager Audio => AudioManager.Instance;

    public Item_ID? Find(int item_id) => items.FirstOrDefault(item => item.item_id == item_id);

    /// <summary>The product's button is off until the purchase has ended, one way or another.</summary>
    public async Task Buy(Item_ID item)
    {
        if (item.ThisProduct is null)
        {
            ShowFailure();
            return;
        }

        item.BuyButton?.Interactable = false;
        await StoreController.InitiatePurchase(item.ThisProduct, this);
        item.BuyButton?.Interactable = true;
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        foreach (var product in products)
        {
            Find(product)?.Attach(product);
        }
    }

    public void OnInitializeFailed(StoreFailure reason) => Diagnose($"Shop Manager --- OnInitializeFailed --- {reason}");

    /// <summary>The purchase is complete only once the backend has granted it.</summary>
    public async Task<PurchaseProcessingResult> ProcessPurchase(StoreProduct product)
    {
        Paid.Raise();
        if (Find(product) is not { } item || !await Backend.BuyItem(item.item_id, "success"))
        {
            ShowFailure();
            return PurchaseProcessingResult.Pending;
        }

        PurchaseSucces(item).Forget();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, StoreFailure failureReason)
    {
        if (Find(product) is { } item)
        {
            PurchaseFailed(item.item_id).Forget();
        }

        Diagnose($"Shop Manager --- OnPurchaseFailed --- {failureReason}");
    }

    /// <summary>Offline nothing could be granted, so the store is not started and keeps what is pending.</summary>
    protected override void OnCreate()
    {
        BalanceSteps.Shared.DoneAfterAll.Listen(DeliveredAfterAll);
        if (GameModManager.IsOffline)
        {
            OnInitializeFailed(StoreFailure.PurchasingUnavailable);
        }
        else
        {
            StoreController.Initialize([.. items.Select(item => new StoreProduct(item.ItemType, item.Product.PriceText))], this);
        }
    }

    protected override void OnDestroy() => BalanceSteps.Shared.DoneAfterAll.Remove(DeliveredAfterAll);

    /// <summary>
    /// A purchase that the player was told had failed turned out granted: the store forgets it, and the player is shown it as
    /// after any purchase.
    /// </summary>
    private void DeliveredAfterAll(BalanceStep step)
    {
        if (step.Method == BackendMethods.BuyItem && Find(step.Field("item_id")) is { } item)
        {
            StoreController.Delivered(item.ItemType);
            ShowSuccess(item);
        }
    }

    private Item_ID? Find(string item_id) =>
        int.TryParse(item_id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? Find(id) : null;

    private static void ShowFailure() => Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));

    private static void Diagnose(string line) => DeveloperLog.Write(line, Color.Red, line);

    private static async Task PurchaseFailed(int id)
    {
        await Backend.BuyItem(id, "fail");
        ShowFailure();
    }

    private Item_ID? Find(StoreProduct product) => items.FirstOrDefault(item => item.ItemType == product.Id);

    private async Task PurchaseSucces(Item_ID item)
    {
        await Backend.GetPlayerData(refresher: !IsDestroyed);
        if (!IsDestroyed)
        {
            ShowSuccess(item);
        }
    }

    private void ShowSuccess(Item_ID item)
    {
        OnPurchaseSuccess(item);
        Toast.Success(LocaleSelector.GetKeyValue("process_successful"), SuccessToastTime);
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.SkillBuySound, AudioManager.EffectVolume);
    }

    private void OnPurchaseSuccess(Item_ID item)
    {
        if (item.ItemRewardType == ProductKind.Gold)
        {
            Coins.ShowAfresh();
            Toast.Success(LocaleSelector.GetKeyValue("purchase_successful"), GoldToastTime);
        }
        else
        {
            RewardManager.Open(LocaleSelector.GetKeyValue(item.ItemNameKey), item.Icon, item.OpenedIcon, item.Rewards);
        }
    }

    /// <summary>The catalogue, read once for the whole run.</summary>
    private sealed class ShopData : IDataAsset
    {
        public ShopCatalog Catalog { get; } = ShopCatalog.Load();
    }
}
