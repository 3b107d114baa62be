using Tandorela.Engine.Drawing;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Playtest.Moves;

/// <summary>Buying, and watching advertisements.</summary>
public static class ShopMoves
{
    extension(Pilot game)
    {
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
