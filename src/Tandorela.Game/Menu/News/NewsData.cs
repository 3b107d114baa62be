/*
 * Shows the full text, date and large picture of a news item in a window that is built once and
 * refilled at each opening. A tapped row calls OpenThisPopup, and NewsState closes the window when
 * the news screen is left.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.News;

/// <summary>The window that shows one piece of news whole.</summary>
internal sealed class NewsData : IHasNode
{
    private const float Width = 980;
    private const float Inner = 860;
    private const float OpenTime = 0.2f;

    private readonly NewsPicture bigImage = new(Inner, 496);
    private readonly Label titleTMP = Kit.PlayerText(Theme.Title with { Size = 54 }, Inner, 80);
    private readonly Label contentTMP = Kit.PlayerText(Theme.Body.Left, Inner - 80, 0);
    private readonly Label dateTimeTMP = Kit.PlayerText(Theme.Small with { Color = Theme.Lilac }, Inner, 44);
    private readonly ScrollView page = Kit.List("news-text", Inner - 20, 440);

    public NewsData()
    {
        // The label is made with height 0 and takes its height from the text, so long news can
        // scroll.
        contentTMP.FitsHeight = true;
        page.Content.Holding(contentTMP);
        Node = MenuKit.Window("news-detail", "menu_news", Width, close: null, new WindowPop(0, OpenTime),
            bigImage, titleTMP, Kit.Card(Inner, 480).Holding(page.At(0, 5)), dateTimeTMP);
    }

    public Node Node { get; }

    public void OpenThisPopup(DB_News_Model_List news)
    {
        (titleTMP.Text, contentTMP.Text, dateTimeTMP.Text) = (news.news_title, news.news_content, news.news_date);
        bigImage.UrlToImage(news.news_image_big).Forget();
        Node.Open();
        // The window is reused, so without this a new item could open at the place where the last
        // one was left.
        page.Offset = 0;
    }
}
