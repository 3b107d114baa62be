using System.Numerics;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

/// <summary>A special offer, the shop and its reveals, the two stand-in sheets, and the wheel.</summary>
public sealed class ShopTour : ITour
{
    public string Name => "shop";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options);
        game.GoHome();
        game.Store.GameSettings.product_3_android_12 = "true";
        // Run by hand after the setting above is changed, so that the offer is picked up without a
        // new start.
        game.Do(game.Menu.SpecialOffers.InitializeSpecialOfferSystem);
        album.Take(game, "offer");
        game.Tap("offer-buy");
        album.Take(game, "store-sheet");
        game.Tap("store-confirm");
        album.Take(game, "chest-shaking", after: 0.9f);
        // Waits add up: the three chest pictures come about 0.9, 2 and 4 seconds after the
        // purchase is confirmed.
        album.Take(game, "chest-bursting", after: 1.1f);
        album.Take(game, "chest-revealed", after: 2);
        game.GoHome();

        game.Tap("home-shop");
        album.Take(game, "gold", after: 1);
        game.Buy("buy-g3");
        album.Take(game, "gold-bought", after: 0.6f);
        game.Wait(3);
        game.Wheel(Vector2.Zero, -7.5f);
        album.Take(game, "chests", after: 1.5f);
        game.Wheel(Vector2.Zero, -20);
        album.Take(game, "packets", after: 1.5f);
        game.Buy("buy-p8");
        album.Take(game, "packet-revealed", after: 3.6f);
        game.Tap("reveal-claim");
        game.TapThrough("shop-watch", "ad-sheet");
        album.Take(game, "advertisement", after: 2);
        game.Tap("ad-collect");
        album.Take(game, "gift", after: 1.1f);
        game.Tap("shop-gift-claim");
        album.Take(game, "gift-resting");
        game.GoHome();

        game.Tap("home-spin");
        album.Take(game, "wheel", after: 1.2f);
        game.Tap("wheel-spin");
        album.Take(game, "wheel-turning", after: 2);
        // Waits for the prize itself, because the spin need not take a fixed time.
        game.Until(() => game.Shows("wheel-prize"));
        album.Take(game, "wheel-prize", after: 1.1f);
        game.Tap("wheel-prize-claim");
        album.Take(game, "wheel-resting");
    }
}
