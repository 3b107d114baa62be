/*
 * Draws a news row that a pool can hand out again for other items. Build makes the row's nodes and
 * its tap handler once, and Show then swaps in an item's text and starts loading its small
 * picture.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.News;

/// <summary>One piece of news in the list. A tap opens it.</summary>
internal sealed class NewsContainer : Component
{
    private const float Width = 960;
    private const float Height = 290;

    private readonly NewsPicture smallImage = new(230, 230);
    private readonly Label titleTMP = Kit.PlayerText(Theme.Strong.Left with { Size = 48 }, 560, 170);
    private readonly Label dateTMP = Kit.PlayerText(Theme.Body.Left with { Size = 34, Wraps = false }, 500, 50);
    /// <summary>
    /// The tap handler reads this field when it runs, so a reused row opens the item it shows now.
    /// </summary>
    private DB_News_Model_List news = new();

    private static UIMachine Menu => UIMachine.Instance;

    public void Show(DB_News_Model_List item)
    {
        (news, titleTMP.Text, dateTMP.Text) = (item, item.news_title, item.news_date);
        // Not awaited, so the text is there at once; NewsPicture drops answers that a reused row
        // no longer wants.
        smallImage.UrlToImage(item.news_image_small).Forget();
    }

    public Node Build() => Kit.Pressable("news-item", Width, Height, Kit.ListRow("card", Width, Height, null,
            smallImage,
            Kit.Column(0, titleTMP, Kit.Row(10, Kit.Picture("icons/calendar", 50), dateTMP)),
            Kit.Picture("icons/next", 64)))
        .Does(() => Menu.NewsState.newsDetail.OpenThisPopup(news)).With(this).Node;
}
