using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Eggs;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu;

public sealed partial class UIMachine
{
    private readonly Countdown unlimitedCountdown = new();

    /// <summary>The end of the period of unlimited eggs; null while there is none.</summary>
    private DateTime? unlimited_egg_time;

    public List<Label> DragonEggTMP { get; } = [];

    public List<Node> DragonEggPlusIcon { get; } = [];

    public List<Node> DragonUnlimitedIcon { get; } = [];

    /// <summary>The pictures that show the egg of the player's own dragon.</summary>
    public List<Image> DragonEggsContainerImg { get; } = [];

    /// <summary>The nest's slots, in the order in which it shows them. The last is the one that must be bought.</summary>
    public List<DragonEgg> DragonEggs { get; } = [];

    /// <summary>When each slot's egg is ready, as the backend wrote it.</summary>
    public IReadOnlyList<string> RemainingTime { get; private set; } = [];

    /// <summary>Whether the player may enter a game that takes an egg. If not, they are offered the nest.</summary>
    public bool RequireEgg()
    {
        if (Store.Player.player_dragon_egg > 0 || Helper.UnLimitedEggControl())
        {
            return true;
        }

        EggPanelOpen();
        return false;
    }

    /// <summary>Offers the nest, where eggs are had, to a player who has none.</summary>
    public void EggPanelOpen() => Shell.EggPanel.Open();

    public void DragonEggRemainingTime()
    {
        var player = Store.Player;
        RemainingTime =
        [
            player.player_dragon_egg_slot_1, player.player_dragon_egg_slot_2, player.player_dragon_egg_slot_3,
            player.player_dragon_egg_slot_4, player.player_dragon_egg_slot_5, player.player_dragon_egg_slot_6,
        ];
    }

    /// <summary>Gives the slots the dates of the stored record, and locks the last unless it has been bought.</summary>
    public void DateEggSlots()
    {
        DragonEggRemainingTime();
        foreach (var (slot, date) in DragonEggs.Zip(RemainingTime))
        {
            slot.IsLocked = slot == DragonEggs[^1] && Avatars.Shared.MaxDragonEggCount() < DragonEggs.Count;
            slot.CountDown(date);
            slot.LockedSlotControl();
        }
    }

    public void AllDragonEggTMP()
    {
        var unlimited = Helper.UnLimitedEggControl();
        unlimited_egg_time = unlimited ? DateText.Read(Store.Player.player_dragon_unlimited_eggs) : null;
        DragonEggPlusIcon.ForEach(icon => icon.Active = !unlimited);
        DragonUnlimitedIcon.ForEach(icon => icon.Active = unlimited);

        Helper.TMPControl(DragonEggTMP, $"{Avatars.Shared.DragonEggCount()} / {Avatars.Shared.MaxDragonEggCount()}");
        unlimitedCountdown.Reset();
        UnlimitedEggControl();
    }

    /// <summary>Counts a period of unlimited eggs down, and brings the count back when it is over.</summary>
    private void UnlimitedEggControl()
    {
        if (unlimited_egg_time is not { } end)
        {
            return;
        }

        if (end <= World.Clock.Now)
        {
            AllDragonEggTMP();
        }
        else if (unlimitedCountdown.Tick(end - World.Clock.Now) is { } time)
        {
            Helper.TMPControl(DragonEggTMP, $" {time} ");
        }
    }

    private void DragonInit()
    {
        HomeState.ShowDragon();
        DragonEggImages();
        AllDragonEggTMP();
        DateEggSlots();
    }

    private void DragonEggImages() => DragonEggsContainerImg.ForEach(image => image.Sprite = Avatars.Shared.DragonEgg());
}
