using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame.Tables;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Rewards;

internal static class Gains
{
    /// <summary>What the backend has granted since a record was read, as a cell would show it.</summary>
    public static List<(Sprite? Picture, string Amount)> GainsSince(this Pilot game, DB_User_Data_Model before)
    {
        var now = game.OnBackend;
        return game.Read(() => ItemKeys.Rewards.Where(key => now.CountOf(key) != before.CountOf(key))
            .Select(key => (RewardIcons.Of(key), $"{now.CountOf(key) - before.CountOf(key)}")).ToList());
    }
}
