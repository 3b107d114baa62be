using System.Globalization;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Platform;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Shop;

/// <summary>One product as the menu sells it. A discounted one has no button of its own: only a special offer sells it.</summary>
public sealed class Item_ID
{
    /// <summary>The packets run through these three kinds at each of their sizes.</summary>
    private static readonly string[] PacketNames = ["shop_packet_tools", "shop_packet_specials", "shop_packet_powers"];

    /// <param name="regular">The product's full-price twin, or itself. It decides the name and the picture.</param>
    public Item_ID(ShopProduct product, ShopProduct regular)
    {
        (Product, Regular) = (product, regular);
        var grade = int.Parse(regular.Code.AsSpan(1), CultureInfo.InvariantCulture);
        (ItemNameKey, Icon) = product.Kind switch
        {
            ProductKind.Chest => ($"shop_chest_{grade}", $"shop/chest-{grade}-closed"),
            ProductKind.Package => (PacketNames[(grade - 1) % PacketNames.Length], $"shop/packet-{grade}"),
            _ => ("shop_gold", $"shop/gold-{grade}"),
        };
        OpenedIcon = product.Kind == ProductKind.Chest ? $"shop/chest-{grade}-open" : Icon;
    }

    public ShopProduct Product { get; }

    public ShopProduct Regular { get; }

    public int item_id => Product.Id;

    /// <summary>The store's id of the product.</summary>
    public string ItemType => Product.StoreId;

    public ProductKind ItemRewardType => Product.Kind;

    public string ItemNameKey { get; }

    public Sprite Icon { get; }

    public Sprite OpenedIcon { get; }

    public IReadOnlyList<(Sprite? Picture, int Amount)> Rewards =>
        [.. Product.Contents.Select(gift => (gift.Picture, gift.Amount))];

    /// <summary>Null while the store is not there, or does not know the product.</summary>
    public StoreProduct? ThisProduct { get; private set; }

    public Button? BuyButton { get; set; }

    public Label? PriceTextMP { get; set; }

    public void Attach(StoreProduct product)
    {
        ThisProduct = product;
        PriceTextMP?.Text = product.LocalizedPrice;
    }
}
