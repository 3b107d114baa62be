using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Moves;

/// <summary>Buying, and watching advertisements.</summary>
public static class ShopMoves
{
    /// <summary>
    /// The ways out of what comes up over the shelves by itself, the likeliest first: a rank reached meanwhile is celebrated,
    /// and a gift that waits is presented again, with its close button once a claim has failed.
    /// </summary>
    private static readonly string[] Covers = ["rank-up-close", "shop-gift-close", "shop-gift-claim"];

    private static readonly Lazy<List<string>> Shelves = new(() =>
        [.. ShopCatalog.Load().Products.Where(product => !product.IsDiscounted).Select(product => $"buy-{product.Code}")]);

    extension(Pilot game)
    {
        /// <summary>
        /// Opens the shop from the home screen, clears what came up over its shelves, buys any product on them through the
        /// store's sheet, and claims what that reveals, as a player would.
        /// </summary>
        public void BuyAnything(Chance chance)
        {
            // A new rank's page leads on to the ranks, and the way to the shelves starts from home again.
            for (var tries = 0; tries < 3 && !game.SeesShelves(); tries++)
            {
                game.GoHome();
                game.Tap("home-shop");
                game.Wait(1);
                for (var left = 10f; left > 0 && !game.SeesShelves() && game.Targets().ToList() is var targets; left -= 0.5f)
                {
                    if (Covers.FirstOrDefault(targets.Contains) is { } cover)
                    {
                        game.Tap(cover);
                    }
                    else if (targets.Count > 0 && !targets.Contains("shop-back"))
                    {
                        break;
                    }

                    game.Wait(0.5f);
                }
            }

            game.Buy(chance.Pick(Shelves.Value));
            // A purchase that failed reveals nothing, and a greeting may come up over the reveal.
            for (var left = 4f; left > 0; left -= Pilot.FrameTime)
            {
                if (game.Controls().FirstOrDefault(node => node.Name == "reveal-claim") is { } claim)
                {
                    game.Tap(claim.ScreenRect.Centre);
                    break;
                }

                game.Step();
            }
        }

        /// <summary>Whether the shop is open with nothing over its shelves.</summary>
        public bool SeesShelves() => game.Targets().ToList() is var targets && targets.Contains("shop-back")
            && !Covers.Any(targets.Contains);

        /// <summary>The pictures and amounts in the reward cells that show.</summary>
        public List<(Sprite? Picture, string Amount)> RewardCells =>
        [
            .. game.Visible().Where(node => node.Name == "reward-cell")
                .Select(cell => (cell.Children[0].Get<Image>().Sprite, cell.Caption.Text)),
        ];

        /// <summary>Taps a button that sells, and confirms on the store's sheet.</summary>
        public void Buy(string button)
        {
            game.TapThrough(button, "store-sheet");
            game.Tap("store-confirm");
            game.Settle();
        }

        /// <summary>Taps a button that shows an advertisement, and watches that to its end.</summary>
        public void WatchAdvertisement(string button)
        {
            game.TapThrough(button, "ad-sheet");
            game.Tap("ad-collect");
        }

        /// <summary>Taps until a sheet opens. A tap on a list that still glides may miss.</summary>
        public void TapThrough(string button, string sheet)
        {
            for (var tries = 0; tries < 3 && !game.Shows(sheet); tries++)
            {
                game.Tap(button);
                game.Wait(0.4f);
            }
        }
    }
}
