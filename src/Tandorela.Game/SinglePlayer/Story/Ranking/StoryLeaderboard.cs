/*
 * Fetches the two rankings and shows them as the tabs of one window. GetLeaderboard is the way in:
 * it turns off the map's level clicks, awaits both lists, fills both pages and only then shows the
 * window. ClearLeaderboard is the way out, after a failure too, and turns the clicks on again. The
 * rows belong to a shared pool, so Ranking.Fill hands back the old ones before it takes new ones.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Online;
using Tandorela.Game.SinglePlayer.Story.Screens;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.SinglePlayer.Story.Ranking;

/// <summary>The window with the story's best players, of the world and of the player's country.</summary>
public sealed class StoryLeaderboard : IHasNode
{
    private const float Width = 980;
    private const float ListHeight = 1130;

    private readonly Ranking global = new("story-global");
    private readonly Ranking local = new("story-local");
    private readonly Image leaderboardLocalImage = Kit.Picture(null, 66, 48);
    private readonly TabBar tabs;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static SMUIManager StoryUI => SMUIManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public StoryLeaderboard()
    {
        var inner = Kit.PanelContentWidth(Width);
        tabs = Kit.Tabs("story-tabs", inner,
            ("story-tab-global", "story_global", () => Show(global)),
            ("story-tab-local", "leaders_country", () => Show(local)));
        tabs.Tabs[0].Holding(Kit.Picture("icons/globe", 60).At(-160, 4));
        tabs.Tabs[1].Holding(leaderboardLocalImage.At(-160, 4));
        tabs.Tabs[1].Caption.Sized(300, 76).At(40, 4).MayOverflow = true;
        Node = Kit.Modal("story-leaderboard-veil", Kit.Panel("story-ranking", "story_leaderboard", Width, ClearLeaderboard,
            tabs,
            Kit.Well(inner, ListHeight).Holding(global.Page, local.Page)));
    }

    public Node Node { get; }

    public async Task GetLeaderboard()
    {
        // What Refresh(true) returns is kept, so that the finally block can end the refresh on it
        // after success, failure or the early return.
        var (backend, popups) = (ModelContainer.Shared, Popups.Refresh(true));
        var country = backend.Player.player_country;
        // The clicks stay off for as long as the window is open, and come back in
        // ClearLeaderboard.
        StoryUI.ControlLevelClickables(false);
        leaderboardLocalImage.Sprite = Avatars.Shared.GetCountryFlag(country);
        tabs.Tabs[1].Caption.Text = Avatars.Shared.CurrentFlagCountryName(country);

        try
        {
            // The requests run one after the other, and no row is made until both have answered.
            backend.sm_leaderboard_global_list = await backend.GetSMLeaderboard("");
            backend.sm_leaderboard_country_list = await backend.GetSMLeaderboard(country);
            // The window may be destroyed during the awaits; then there is nothing left to fill,
            // and only the finally block still runs.
            if (Node.IsDestroyed)
            {
                return;
            }

            // An answer that lacks any of its levels counts as an empty list, which brings up the
            // empty state.
            global.Fill(backend.sm_leaderboard_global_list?.responseData?.list_data ?? []);
            local.Fill(backend.sm_leaderboard_country_list?.responseData?.list_data ?? []);
            // Each successful opening starts on the world's list, whichever tab was used last.
            tabs.Select(0);
            Show(global);
            Node.Show();
        }
        catch (Exception failure)
        {
            // What could not be built is not shown half built: the map is the player's again.
            ClearLeaderboard();
            DeveloperLog.Caught(DeveloperLog.StoryLeaderboard, failure);
        }
        finally
        {
            popups.Refresh(false);
        }
    }

    private void ClearLeaderboard()
    {
        ModelContainer.Shared.sm_leaderboard_global_list = ModelContainer.Shared.sm_leaderboard_country_list = null;
        global.Fill([]);
        local.Fill([]);
        StoryUI.ControlLevelClickables(true);
        Node.Hide();
    }

    /// <summary>
    /// Compares references, so passing one of the two rankings turns its page on and the other's
    /// off.
    /// </summary>
    private void Show(Ranking shown) => (global.Page.Active, local.Page.Active) = (shown == global, shown == local);

    /// <summary>One of the two lists.</summary>
    private sealed class Ranking
    {
        private readonly ScrollView list;
        private readonly Node empty = Kit.EmptyState("icons/trophy", "nothing_here", 600);

        public Ranking(string name)
        {
            list = Kit.List(name, Kit.PanelContentWidth(Width), ListHeight - 16);
            Page = new Node("page").Holding(list, empty);
        }

        public Node Page { get; }

        public void Fill(IReadOnlyList<SMLeaderboardModel> players)
        {
            var pools = Pools;
            // Loops over a copy, because handing a row back may change the children of the list.
            foreach (var row in list.Content.Children.ToList())
            {
                pools.UIDestroy(UIPoolType.SMLeaderboardContainer, row);
            }

            // The index is the player's place from 0 and picks the medal, so the list must come in
            // ranking order: the third player gets index 2, bronze.
            foreach (var (index, player) in players.Index())
            {
                pools.UIInstantiate(UIPoolType.SMLeaderboardContainer, list.Content)
                    .Get<SMLeaderboardContainer>().InitContainer(index, player);
            }

            empty.Active = players.Count == 0;
            list.Position = 1;
        }
    }
}
