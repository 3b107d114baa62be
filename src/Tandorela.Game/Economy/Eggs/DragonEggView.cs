using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Eggs;

/// <summary>Builds the nest's slots, and the eggs that fly out of them.</summary>
public static class DragonEggView
{
    private const int SlotCount = 6;
    private const float Width = 280;
    private const float Height = 260;
    private const float EggSize = 200;

    /// <summary>The six slots in two rows, 880 by 540. The menu dates them when it is created.</summary>
    public static Node Slots(UIMachine ui)
    {
        ui.DragonEggs.AddRange(Enumerable.Range(1, SlotCount).Select(Slot));
        return Kit.Grid(3, 20, ui.DragonEggs).Named("egg-slots");
    }

    /// <summary>The eggs gather around this node, so it belongs in the middle of the slots and over them.</summary>
    /// <param name="target">The egg counter that they fly into.</param>
    /// <param name="lockedMeanwhile">The buttons that must not be pressed while they fly.</param>
    public static FakeEggControl Flight(Node target, params IReadOnlyList<Button> lockedMeanwhile)
    {
        var colors = Avatars.Shared.DragonNestEffectColor();
        Node[] eggs = [.. Enumerable.Range(0, SlotCount).Select(_ => FakeEgg(colors))];
        var splat = MenuKit.StarBurst(colors);

        return new Node("egg-flight").Holding(eggs).Holding(splat).Add(new FakeEggControl
        {
            Target = target,
            FakeEggs = eggs,
            splatEffectEgg = splat,
            LockedButtons = lockedMeanwhile,
        });
    }

    private static DragonEgg Slot(int number)
    {
        var egg = Kit.Picture(null, EggSize).Named("egg").At(0, 6).Floating(5, period: 2 + (number * 0.2f));
        var locked = Kit.Picture(Avatars.Shared.DragonEggLocked(), EggSize).Named("locked").At(0, 6).Hidden();
        var timer = new Node("timer").Hidden().Holding(
            Kit.Picture("icons/clock", 110).At(0, 40),
            Kit.Well(Width - 50, 66).At(0, -66)
                .Holding(Kit.Value(Theme.Caption with { Wraps = false }, Width - 70, 56).As(out var time)));
        var frame = Kit.Picture(Avatars.Shared.DragonEggGroupContainer(), Width, Height);
        var button = Kit.Pressable($"egg-slot-{number}", Width, Height, frame, egg, locked, timer);

        var slot = button.Node.Add(new DragonEgg
        {
            DragonEggButton = button,
            EggImage = egg,
            LockedImage = locked.Node,
            RefilledContainer = timer,
            RefillTimeTMP = time,
        });
        button.Does(slot.IsLockedControl);
        return slot;
    }

    private static Node FakeEgg(IReadOnlyList<Color> colors)
    {
        var sparks = new Emitter("effects/spark") { Rate = 50, Area = new Vector2(70), Size = (40, 80), Colors = colors };
        var trail = new Particles(sparks) { Loops = true, LeavesBehind = true };
        return new Node("flying-egg")
            .Holding(new Node("trail").With(trail), Kit.Picture(Avatars.Shared.DragonEgg(), EggSize)).Hidden();
    }
}
