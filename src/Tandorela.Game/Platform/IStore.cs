namespace Tandorela.Game.Platform;

/// <summary>The store that takes the player's money for the shop's products.</summary>
public interface IStore
{
    /// <summary>Tells the listener what is on sale, and then hands it the purchases that it left pending.</summary>
    void Initialize(IReadOnlyList<StoreProduct> catalog, IStoreListener listener);

    /// <summary>Asks the player to pay. The listener hears how that ended.</summary>
    Task InitiatePurchase(StoreProduct product, IStoreListener listener);

    /// <summary>
    /// A purchase that was left pending turned out to have been delivered after all: the store forgets it, and does not hand it
    /// over again.
    /// </summary>
    void Delivered(string productId);
}

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(StoreFailure reason);

    /// <summary>The product has been paid for.</summary>
    Task<PurchaseProcessingResult> ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailure failureReason);
}

/// <summary>A product as the store knows it.</summary>
public sealed record StoreProduct(string Id, string LocalizedPrice);

/// <summary>What became of a paid purchase.</summary>
public enum PurchaseProcessingResult
{
    Complete,

    /// <summary>Its delivery was seen to fail. The store keeps it, and hands it over again at its next start.</summary>
    Pending,
}

/// <summary>Why the store did not start, or did not sell.</summary>
public enum StoreFailure
{
    PurchasingUnavailable,
    UserCancelled,
    PaymentDeclined,
}
