/*
 * Runs the news screen: entering it asks the backend for the list and fills pooled rows, and
 * leaving it clears the rows and closes the detail window. The constructor hangs the panel and the
 * detail window on separate shell layers and binds the menu button to Enter. Rows made by Pools
 * reach newsDetail through the menu machine when tapped.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.News;

/// <summary>The announcements that the backend publishes.</summary>
public sealed class NewsState : MenuState
{
    private readonly ListWell<NewsContainer> cloneNews =
        new("news-list", UIPoolType.News, Theme.ContentWidth, MenuKit.ScreenRoom.Size.Y, "icons/news", "news_none");

    public NewsState(UIMachine machine) : base("NewsState", machine)
    {
        Panel = MenuKit.FullScreen("news", "menu_news", ui.CloseButton, cloneNews.Node.At(MenuKit.ScreenRoom.Centre));
        ui.Shell.Screens.Holding(Panel);
        ui.Shell.Popups.Holding(newsDetail);
        ui.RightMenuNewsButton.Bind(Enter);
    }

    internal NewsData newsDetail { get; } = new();

    protected override Node Panel { get; }

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() => [new(UIPoolType.News, 3, () => new NewsContainer().Build())];

    public override void StateEnter()
    {
        base.StateEnter();
        CloneNewsList().Forget();
    }

    public override void StateExit()
    {
        base.StateExit();
        SendContainersToPool();
        // The window hangs on the popup layer and not in Panel, so it is closed separately.
        newsDetail.Node.Close();
        ui.StopRoutines();
    }

    private void SendContainersToPool() => cloneNews.Clear();

    /// <summary>After a failure the last answer is shown again.</summary>
    private async Task CloneNewsList()
    {
        await Store.GetNewsList();
        // The player may have left during the request; filling the list then would put back rows
        // that StateExit has already cleared.
        if (IsCurrent)
        {
            var newsList = Store.get_News_List?.responseData?.NewsList;
            // The position serves as the key, so two items with the same content still have
            // different keys. A missing list is passed on as null.
            cloneNews.Show(newsList?.Index(), news => news.Index, (row, news) => row.Show(news.Item));
        }
    }
}
