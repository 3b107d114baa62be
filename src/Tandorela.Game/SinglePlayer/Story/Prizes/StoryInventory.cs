using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Online;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.SinglePlayer.Story.Prizes;

/// <summary>The stock of boosts, and the player's choice of those to take into the next level.</summary>
public sealed class StoryInventory
{
    /// <summary>Spent on the device, while the backend still counts them.</summary>
    private IReadOnlyList<InventorySlot> unreported = [];

    public IReadOnlyList<Slot> BoostInventorySlots { get; } =
    [
        new("rocket", new InventorySlot("player_rocket_boost", GamePoolType.HorizontalRocket)),
        new("tnt", new InventorySlot("player_tnt_boost", GamePoolType.SMTNT)),
        new("disco-ball", new InventorySlot("player_disco_ball_boost", GamePoolType.SMDiscoBall)),
    ];

    public IReadOnlyList<InventorySlot> SelectedBoost =>
        [.. BoostInventorySlots.Where(slot => slot.BoostSelected).Select(slot => slot.EquipmentSlot)];

    public void ResetLevelBoost()
    {
        unreported = [];
        foreach (var slot in BoostInventorySlots)
        {
            slot.Select(false);
        }
    }

    /// <summary>Spends one of each chosen boost. The choice stays until the board has been built.</summary>
    public void SetLevelBoost()
    {
        unreported = SelectedBoost;
        foreach (var boost in unreported)
        {
            boost.EquipmentAmount--;
        }
    }

    /// <summary>
    /// Online, the backend's counts replace those on the device. The offline run mode's profile has none; there a stock that
    /// the device has never counted starts at 0.
    /// </summary>
    public void InitBoosts()
    {
        var player = ModelContainer.Shared.Player;
        var isKnown = StoryProgress.IsOnline && player.player_id != 0;
        foreach (var slot in BoostInventorySlots)
        {
            var boost = slot.EquipmentSlot;
            if (isKnown)
            {
                boost.EquipmentAmount = Math.Max(player.CountOf(boost.BoostName) - (unreported.Contains(boost) ? 1 : 0), 0);
            }
            else if (!World.Current.Stored.HasKey(boost.BoostName))
            {
                boost.EquipmentAmount = 0;
            }

            slot.SlotInit();
        }
    }

    /// <summary>
    /// Tells the backend of the boosts that were just put on the board, and forgets the choice. The counts stay on the device
    /// whatever the backend makes of them.
    /// </summary>
    public async Task BoostControl()
    {
        var spent = SelectedBoost;
        ResetLevelBoost();
        try
        {
            if (StoryProgress.IsOnline)
            {
                foreach (var boost in spent)
                {
                    await ModelContainer.Shared.SetPlayerData(boost.BoostName, $"{boost.EquipmentAmount}", getData: false);
                }

                await ModelContainer.Shared.GetPlayerData(refresher: false);
            }
        }
        catch (Exception failure)
        {
            DeveloperLog.Caught(DeveloperLog.StoryBoosts, failure);
        }

        // A slow answer may come once the player has left the story, and its slots with it.
        if (!BoostInventorySlots[0].Node.IsDestroyed)
        {
            InitBoosts();
        }
    }
}

/// <summary>The stock of one boost, which lives in the stored settings.</summary>
/// <param name="BoostName">Both the stored setting and the backend's field that count it.</param>
/// <param name="BoostType">The piece that it puts on the board.</param>
public sealed record InventorySlot(string BoostName, GamePoolType BoostType)
{
    public int EquipmentAmount
    {
        get => World.Current.Stored.GetInt(BoostName);
        set => World.Current.Stored.SetInt(BoostName, value);
    }
}
