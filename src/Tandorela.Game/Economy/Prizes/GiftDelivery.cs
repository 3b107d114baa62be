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
        /// Has the backend grant it. A grant whose answer was lost although it went through shows in the reloaded record,
        /// and is not made twice. If the grant fails, the player is told.
        /// </summary>
        public async Task<bool> Receive()
        {
            var store = ModelContainer.Shared;
            var held = store.Player.CountOf(gift.Key);
            var isGranted = await (gift.IsGold
                ? store.AddGold(store.Player.player_id, gift.Amount, updateTMP: true)
                : store.AddSkill(gift.Key, gift.Amount)) || await gift.WasGranted(held + gift.Amount);
            if (!isGranted)
            {
                Toast.Failure(LocaleSelector.GetKeyValue("process_failed"));
            }

            return isGranted;
        }

        private async Task<bool> WasGranted(int count)
        {
            var store = ModelContainer.Shared;
            await store.GetPlayerData(refresher: false);
            return store.Player.CountOf(gift.Key) == count;
        }
    }
}
