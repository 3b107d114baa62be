/*
 * Builds the whole shop screen once, in its constructor, from the ShopManager's items. While
 * building a card it writes the buy button and the price label back into the Item_ID, and through
 * these the ShopManager later sets prices and blocks repeated presses, and ShopState shows or
 * hides products. The shelves are lazy queries that create cards as they are enumerated, so each
 * should be enumerated only once: a second pass would build new cards and leave the items pointing
 * at those.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Menu;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Shop;

/// <summary>The shop's shelves: the free gift, then gold, chests and skill packets.</summary>
internal sealed class ShopView
{
    /// <summary>The width of the shelves, in the screen's frame.</summary>
    private const float Width = 900;
    private const float FrameTop = 640;
    private const float Gap = 20;
    private const float PriceHeight = 96;

    private readonly ShopManager shop;
    /// <summary>
    /// The shine mover receives this same list, and Shiny fills it as the chest rows are built, so
    /// it must not be replaced by a copy.
    /// </summary>
    private readonly List<Shine> chestShines = [];

    public ShopView(UIMachine ui)
    {
        shop = ui.ShopManager;
        const float FrameHeight = FrameTop - MenuKit.ScreenBottom;
        // The frame's borders, its lip and 10 more units come off the height, and the list is
        // later raised by half the lip to stay clear of it.
        var list = Kit.List("shop-list", Width + 40, FrameHeight - (2 * FrameSprite.Border) - FrameSprite.Lip - 10, Gap, 30);
        // The grids are sized to fill the 900 of Width: four gold cards take 4 × 210 + 3 × 20 =
        // 900, three packets 3 × 286 + 2 × 20 = 898.
        list.Content.Holding(
            FreeGift(new RandomGiftControl(ui)),
            MenuTitle.Build("shop_gold", size: 76),
            Kit.Grid(4, Gap, Shelf(ProductKind.Gold).Select(GoldCard)),
            MenuTitle.Build("shop_chests", size: 76),
            Kit.Column(Gap, Shelf(ProductKind.Chest).Select(ChestRow)).With(new ShinyEffectMove { allShinyGroup = chestShines }),
            MenuTitle.Build("shop_packets", size: 76),
            Kit.Grid(3, Gap, Shelf(ProductKind.Package).Select(PacketCard)));
        // Positions are centres, so half the height is taken from the top edge: were the screen's
        // bottom at -960, the height would be 1600 and the centre -160.
        var frame = Kit.Frame(Theme.ContentWidth, FrameHeight).At(0, FrameTop - (FrameHeight / 2));
        Node = MenuKit.FullScreen("shop", "menu_shop", ui.CloseButton,
            frame.Holding(list.At(0, FrameSprite.Lip / 2)),
            PlayerViews.GoldCounter(ui, "shop-gold").At(0, 700));
        ui.Shell.Screens.Holding(Node);
    }

    public Node Node { get; }

    public Image DragonShopAdsImage { get; } = Kit.Picture(null, 240);

    /// <summary>
    /// The picture must stay the last child, because Shiny finds it by that place.
    /// </summary>
    private static Node Lit(Sprite icon, float size, Palette light) =>
        Kit.Box(size, size).Holding(Kit.Glow(size * 1.25f, light.Top), Kit.Picture(icon, size));

    /// <summary>
    /// The dots stand until ShopManager attaches the store's product and writes its price into this
    /// label, so the label has to be on the item by then.
    /// </summary>
    private static Node PriceTag(Item_ID item, float width)
    {
        var style = Theme.Caption with { Size = 44, Outline = Theme.Green.Outline, Wraps = false };
        item.PriceTextMP = Kit.Value(style, width - 24, PriceHeight - 30, "…").Named("price").At(0, 5);
        return Kit.Slab(Theme.Green, width, PriceHeight, radius: 30).Node.Holding(item.PriceTextMP);
    }

    private static Node Content(Gift gift) => Kit.Box(100, 124).Holding(
        Kit.Picture(gift.Picture, 80).At(0, 20),
        Kit.Value(Theme.Small with { MinSize = 26, Wraps = false }, 100, 46, $"{gift.Amount}").At(0, -40));

    /// <summary>
    /// Discounted products are left out, since only their full-price twins have a card here. Codes
    /// compare character by character, so a grade 10 would come before a grade 2.
    /// </summary>
    private IEnumerable<Item_ID> Shelf(ProductKind kind) => shop.items
        .Where(item => item.ItemRewardType == kind && !item.Product.IsDiscounted)
        .OrderBy(item => item.Product.Code, StringComparer.Ordinal);

    /// <summary>
    /// Label and button are made first because the advertisement takes both, and the button's press
    /// in turn needs the advertisement.
    /// </summary>
    private Node FreeGift(RandomGiftControl gift)
    {
        var watch = Kit.Button("shop-watch", "shop_watch", Theme.Gold, 420, 110, icon: "icons/video");
        var time = Kit.Value(Theme.Caption with { Size = 36, Wraps = false }, 460, 56).Named("shop-watch-time");
        var advertisement = new ShopAdvertisement
        {
            WatchAds = watch,
            Rest = new Cooldown(time, "remaining_time"),
            GiftControl = gift,
        };
        return Kit.Card(Width, 310, Theme.Blue).With(advertisement).Holding(
            DragonShopAdsImage.At(-320, 10).Floating(6),
            Kit.Text("shop_gift_title", Theme.Title with { Size = 58 }, 460, 80).At(10, 98),
            time.At(10, 32),
            watch.At(10, -68).Does(advertisement.ShowRewardShopButton),
            Lit("icons/gift", 170, Theme.Gold).At(345, 5).Pulsing());
    }

    /// <summary>
    /// The amount is that of the first content, so a gold product without contents would throw
    /// while the shop is being built.
    /// </summary>
    private Button GoldCard(Item_ID item) => Product(item, 210, 380, Theme.Violet,
        Lit(item.Icon, 190, Theme.Gold).At(0, 78),
        Kit.Value(Theme.Title with { Size = 52, Wraps = false }, 190, 66, $"{item.Product.Contents[0].Amount}").At(0, -40),
        PriceTag(item, 190).At(0, -122));

    /// <summary>
    /// Across the row's -450 to 450, the picture ends at -220, the name runs from -190 to 210, and
    /// the price tag from 225 to 435.
    /// </summary>
    private Button ChestRow(Item_ID item) => Product(item, Width, 300, Theme.Violet,
        Shiny(Lit(item.Icon, 220, Theme.Gold)).At(-330, 10),
        Kit.Text(item.ItemNameKey, Theme.Title.Left with { Size = 52, Wraps = false }, 400, 80).At(10, 82),
        PriceTag(item, 210).At(330, 82),
        Kit.Well(640, 146, radius: 28).At(120, -52).Holding(Kit.Row(4, item.Product.Contents.Select(Content))));

    private Node Shiny(Node chest)
    {
        chestShines.Add(chest.Children[^1].Add(new Shine()));
        return chest;
    }

    /// <summary>
    /// The badge takes its number from the first gift alone, and the row beneath shows the gifts'
    /// pictures without amounts.
    /// </summary>
    private Button PacketCard(Item_ID item) => Product(item, 286, 500, Theme.Night,
        Lit(item.Icon, 240, Theme.Blue).At(0, 118),
        Kit.Badge(Theme.Red, $"×{item.Product.Contents[0].Amount}", 96).At(90, 192),
        Kit.Text(item.ItemNameKey, Theme.Small, 266, 50).At(0, -22),
        Kit.Row(4, item.Product.Contents.Select(gift => Kit.Picture(gift.Picture, 54))).At(0, -84),
        PriceTag(item, 260).At(0, -180));

    /// <summary>
    /// An item remembers one button, so a second card for the same item would take the first one
    /// out of reach of ShopManager and ShopState.
    /// </summary>
    private Button Product(Item_ID item, float width, float height, Palette palette, params IHasNode[] content) =>
        item.BuyButton = Kit.Pressable($"buy-{item.Product.Code}", width, height, [Kit.Card(width, height, palette), .. content])
            .With(new VisibleRect())
            .Does(() => shop.Buy(item));
}
