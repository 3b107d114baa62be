using Tandorela.Engine;

namespace Tandorela.Game.Platform.Local;

/// <summary>Stands in for a store: a sheet confirms the purchase, and no money moves.</summary>
public sealed class LocalStore : IStore
{
    private const string PendingKey = "LocalStorePending";

    /// <summary>The ids of the products that were paid for and not delivered, kept on the device.</summary>
    private static string[] Pending
    {
        get => World.Current.Stored.GetString(PendingKey).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        set
        {
            World.Current.Stored.SetString(PendingKey, string.Join(' ', value));
            World.Current.Stored.Save();
        }
    }

    public void Initialize(IReadOnlyList<StoreProduct> catalog, IStoreListener listener)
    {
        listener.OnInitialized(catalog);
        if (Pending is [_, ..] waiting)
        {
            // A delivery carries no transaction id, so one whose end is never seen must not be made again.
            Pending = [];
            foreach (var product in waiting.SelectMany(id => catalog.Where(product => product.Id == id)))
            {
                Deliver(product, listener).Forget();
            }
        }
    }

    public async Task InitiatePurchase(StoreProduct product, IStoreListener listener)
    {
        if (await Sheets.AskToPay(product.LocalizedPrice) is { } failure)
        {
            listener.OnPurchaseFailed(product, failure);
        }
        else
        {
            await Deliver(product, listener);
        }
    }

    public void Delivered(string productId)
    {
        var pending = Pending.ToList();
        if (pending.Remove(productId))
        {
            Pending = [.. pending];
        }
    }

    private static async Task Deliver(StoreProduct product, IStoreListener listener)
    {
        if (await listener.ProcessPurchase(product) == PurchaseProcessingResult.Pending)
        {
            Pending = [.. Pending, product.Id];
        }
    }
}
