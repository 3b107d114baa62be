/*
 * Builds the offer window once, in the constructor, and refills it for the item it is given.
 * ItemInit keeps the item, writes its texts, pictures and prices into the ready-made widgets, and
 * only then opens the window. The buy button passes the kept item to the shop manager, whose Paid
 * signal in turn closes the window.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Economy.Shop;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Offers;

/// <summary>The window of a special offer. It closes when anything has been paid for, and stays if the payment fails.</summary>
internal sealed class SpecialOffersPanelController
{
    private const float Width = 940;

    private readonly Node SpecialOffersPanel;
    private readonly Image ItemIcon = Kit.Picture(null, 400);
    private readonly Label PacketNameTMP = Kit.Value(Theme.Title, Kit.PanelContentWidth(Width), 90);
    private readonly Label regularPrice = Kit.Value(Theme.Heading with { Color = Theme.Lilac, Wraps = false }, 220, 80);
    /// <summary>
    /// Holds the regular price and the red bar drawn across it, so that one Active flag shows or
    /// hides both.
    /// </summary>
    private readonly Node strikePrice = Kit.Box(220, 80);
    private readonly Node saving = Kit.Badge(Theme.Red, size: 190);
    private readonly Button buy = Kit.Button("offer-buy", null, Theme.Green, 480, 160);
    private readonly RewardManagerItem[] SpecialOffersContent =
        [.. Enumerable.Range(0, ShopCatalog.MaxContents).Select(_ => new RewardManagerItem(190))];

    /// <summary>
    /// Null until the first ItemInit. The buy button reads it at the tap, not when it is wired, so
    /// it buys the item shown last; ItemInit has to set it before the window opens.
    /// </summary>
    private Item_ID? buyItem;

    public SpecialOffersPanelController(UIMachine ui)
    {
        SpecialOffersPanel = MenuKit.Window("offer", "offer_title", Width, close: null,
            Kit.Box(400, 400).Holding(
                Kit.Rays(560, Theme.Gold.Top),
                ItemIcon.Floating(8),
                Kit.Sparkles(760, 400),
                saving.At(280, 90).Turned(-12).Pulsing()),
            PacketNameTMP,
            Kit.Grid(3, 20, SpecialOffersContent),
            Kit.Row(30,
                strikePrice.Holding(regularPrice, Kit.Picture(new RoundedBox(Theme.Red.Bottom, 5), 210, 9).Turned(10)),
                buy.Shining().Does(() => ui.ShopManager.Buy(buyItem!))));
        saving.Caption.Style = Theme.Heading with { Size = 58, Wraps = false };
        ui.ShopManager.Paid.Bind(CloseButton);
        ui.Shell.Greetings.Add(SpecialOffersPanel);
    }

    private Label DiscountPriceTMP => buy.Caption;

    public void ItemInit(Item_ID item)
    {
        buyItem = item;
        ItemIcon.Sprite = item.Icon;
        PacketNameTMP.Text = LocaleSelector.GetKeyValue(item.ItemNameKey);
        DiscountPriceTMP.Text = item.ThisProduct?.LocalizedPrice ?? "";
        regularPrice.Text = item.Regular.PriceText;
        // The share taken off the regular price, with any fraction cut off by the cast: a price of
        // 30 against a regular 40 gives 100 - 75, shown as "-25%".
        saving.Caption.Text = $"-{(int)(100 - (100 * item.Product.Price / item.Regular.Price))}%";
        // Without a discount the struck price and the badge both go, and the buy button's caption
        // is the one price left.
        strikePrice.Active = saving.Active = item.Product.IsDiscounted;
        RewardManagerItem.Fill(SpecialOffersContent, item.Rewards);
        SpecialOffersPanel.Open();
    }

    private void CloseButton() => SpecialOffersPanel.Close();
}
