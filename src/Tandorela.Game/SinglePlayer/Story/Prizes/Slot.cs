/*
 * Lets the player choose whether one boost goes into the next level, and shows how many are in
 * stock. Both a press and the inventory's reset go through Select, which swaps the faces and
 * badges and then redraws the count. The amount is read from the stored stock, not kept here, so
 * SlotInit must run again after it changes elsewhere.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.Story.Prizes;

/// <summary>One boost's button in the level popup.</summary>
public sealed class Slot : IHasNode
{
    private const float Side = 180;
    private const float ScaleTime = 0.15f;

    /// <summary>
    /// Starts at scale 0 while the violet face starts at full size, which matches BoostSelected
    /// being false before the first Select.
    /// </summary>
    private readonly Node boostSelectImage = Kit.Slab(Theme.Green, Side, Side, 50).Node.Scaled(0);
    private readonly Node boostUnSelectImage = Kit.Slab(Theme.Violet, Side, Side, 50).Node;
    private readonly Node count = Kit.Badge(Theme.Red, size: 72);
    private readonly Node tick = Kit.Badge(Theme.Green, size: 72).Holding(Kit.Picture("icons/check", 50)).Hidden();
    private readonly Image picture;

    public Slot(string name, InventorySlot stock)
    {
        EquipmentSlot = stock;
        picture = Kit.Picture($"boosts/{name}", 130).At(0, 7);
        Node = Kit.Pressable($"boost-{name}", Side, Side,
            boostUnSelectImage, boostSelectImage, picture, count.At(72, 72), tick.At(72, 72))
            .Does(BoostSelectButton).Node;
    }

    public Node Node { get; }

    public InventorySlot EquipmentSlot { get; }

    public bool BoostSelected { get; private set; }

    public void SlotInit()
    {
        count.Caption.Text = $"{EquipmentSlot.EquipmentAmount}";
        picture.Node.Greyed = EquipmentSlot.EquipmentAmount <= 0;
    }

    public void Select(bool selected)
    {
        BoostSelected = selected;
        boostSelectImage.ScaleTo(selected ? 1 : 0, ScaleTime);
        boostUnSelectImage.ScaleTo(selected ? 0 : 1, ScaleTime);
        (tick.Active, count.Active) = (selected, !selected);
        SlotInit();
    }

    private void BoostSelectButton()
    {
        // With none in stock a press neither chooses nor drops the boost. Choosing leaves the
        // amount alone; SetLevelBoost lowers it.
        if (EquipmentSlot.EquipmentAmount > 0)
        {
            Select(!BoostSelected);
            picture.Bump();
        }
    }
}
