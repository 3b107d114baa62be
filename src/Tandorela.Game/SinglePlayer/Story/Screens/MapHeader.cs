using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>What floats over the map: the player's gold, eggs and stars.</summary>
public sealed class MapHeader : IHasNode
{
    private readonly Node gold = Kit.Counter("gold", "items/gold", 300, 76);
    private readonly Node eggs = Kit.Counter("eggs", "items/egg", 310, 76);
    private readonly Node stars = Kit.Counter("total-stars", "icons/star", 220, 76);
    private int shownSeconds = -1;
    private DateTime? unlimitedUntil;

    public MapHeader()
    {
        Node = new Node("map-header").Holding(gold.At(-210, 865), eggs.At(110, 865), stars.At(390, 865), Chest.At(-400, -810));
        GoldIcon = IconOf(gold).Node;
    }

    public Node Node { get; }

    public Node GoldIcon { get; }

    /// <summary>Where won skills and boosts fly. It shows only while they do.</summary>
    public Node Chest { get; } = Kit.Picture("shop/chest-3-open", 220).Node.Named("chest").Faded(0);

    public void ShowGold(int amount) => gold.Caption.Text = $"{amount}";

    public void ShowStars(int total) => stars.Caption.Text = $"{total}";

    /// <summary>The count and the most the nest holds, "3/5", also when the backend cannot be reached.</summary>
    public void ShowEggs()
    {
        var avatar = Avatars.Shared;
        shownSeconds = -1;
        IconOf(eggs).Sprite = Helper.UnLimitedEggControl() ? "items/egg-unlimited" : avatar.DragonEgg();
        eggs.Caption.Text = $"{avatar.DragonEggCount()}/{avatar.MaxDragonEggCount()}";
        unlimitedUntil = DateText.Read(ModelContainer.Shared.Player.player_dragon_unlimited_eggs);
    }

    /// <summary>While eggs are unlimited, their counter shows for how much longer.</summary>
    public void CountDownUnlimitedEggs(DateTime now)
    {
        if (unlimitedUntil - now is { Ticks: > 0 } left)
        {
            if (left.Seconds != shownSeconds)
            {
                shownSeconds = left.Seconds;
                eggs.Caption.Text = $" {left.Hours:00}:{left.Minutes:00}:{left.Seconds:00} ";
            }
        }
        else if (shownSeconds >= 0)
        {
            ShowEggs();
        }
    }

    private static Image IconOf(Node counter) => counter.Children.First(child => child.Name == "icon").Get<Image>();
}
