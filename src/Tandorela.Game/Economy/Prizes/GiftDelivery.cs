using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>How a gift looks, and how it reaches the player.</summary>
public static class GiftDelivery
{
    extension(Gift gift)
    {
        public bool IsGold => gift.Key == ItemKeys.Gold;

        public Sprite? Picture => RewardIcons.Of(gift.Key);

        /// <summary>
        /// Has the backend grant it. A grant whose answer was lost is told by a read of the player, and a claim made again after
        /// one that failed grants nothing more if the first turns out to have gone through. If the grant fails, the player is told.
        /// </summary>
        /// <param name="paying">What the gift is the first of, made should the grant turn out done after the claim gave up.</param>
        /// <param name="of">What won the gift, which a claim made again for it names the same: the spin, the day.</param>
        public async Task<bool> Receive(StepCall? paying = null, string? of = null)
        {
            var isGranted = await ModelContainer.Shared.Grant(gift, paying, of);
            if (!isGranted)
            {
                Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));
            }

            return isGranted;
        }
    }
}
