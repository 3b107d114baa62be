/*
 * Adds to the economy helpers a catalogue, a way to bring up a special offer on demand, and a
 * store that lacks some products.
 */
using Tandorela.Game.Platform;
using Tandorela.Game.Platform.Local;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Economy;

/// <summary>A player in the shop, whose catalogue the test reads as the game does.</summary>
public abstract class ShopJourney : EconomyJourney
{
    protected static readonly ShopCatalog Catalog = ShopCatalog.Load();

    protected static void Offer(Pilot game, int itemId)
    {
        (game.Store.GameSettings.product_1_android, game.Store.GameSettings.product_1_android_12) = (itemId, "true");
        // A stored mark from the same day counts as a showing and keeps the offer closed, so it
        // must go before the offers are initialised again.
        game.World.Stored.DeleteKey("Special_Product1ANDROID12");
        game.Do(game.Menu.SpecialOffers.InitializeSpecialOfferSystem);
        game.Wait(0.4f);
    }

    protected sealed class StoreWithout(string code) : IStore
    {
        private readonly LocalStore store = new();

        /// <summary>
        /// Drops products by the end of their id before the local store hears of them; purchases
        /// and deliveries pass through unchanged.
        /// </summary>
        public void Initialize(IReadOnlyList<StoreProduct> catalog, IStoreListener listener) =>
            store.Initialize([.. catalog.Where(product => !product.Id.EndsWith(code, StringComparison.Ordinal))], listener);

        public Task InitiatePurchase(StoreProduct product, IStoreListener listener) => store.InitiatePurchase(product, listener);

        public void Delivered(string productId) => store.Delivered(productId);
    }
}
