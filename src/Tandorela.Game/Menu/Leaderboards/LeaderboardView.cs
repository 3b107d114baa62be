/*
 * Lays out the leaderboard page and decides which of its five boards is shown. The outer tabs
 * switch between the player boards, the teams and the friends, and the inner tabs switch between
 * the three player boards. Both go through Select, which matches a tab to a panel by index alone.
 * The boards are created by property initialisers, which run before the constructor body, so the
 * constructor can place them straight away. LeaderboardState fills them and selects the first tab
 * at each visit.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Leaderboards;

/// <summary>Three tabs, of which the first holds three boards.</summary>
internal sealed class LeaderboardView
{
    private const float Width = Theme.ContentWidth;
    private const float Bottom = -730;
    private const float FullHeight = 1120;
    /// <summary>
    /// Leaves room for the inner tabs. Measured up from Bottom, a full board ends at -730 + 1120 =
    /// 390 and this one at 265; the tabs are centred between, at 335.
    /// </summary>
    private const float UnderSubTabs = FullHeight - 125;

    private readonly TabBar leaderboardButtons;
    private readonly TabBar subTabs;
    private readonly Node[] leaderboardPanels;
    private readonly Node[] leaderboardPlayersOrCountryPanels;

    public LeaderboardView(Node page)
    {
        leaderboardButtons = Kit.Tabs("leaderboard-tabs", Width,
            ("leaders-players", "leaders_players", () => LeaderboardButtonControl(0)),
            ("leaders-teams", "teams_title", () => LeaderboardButtonControl(1)),
            ("leaders-friends", "friends", () => LeaderboardButtonControl(2)));
        subTabs = Kit.Tabs("player-tabs", Width,
            ("leaders-world", "leaders_world", () => LeaderboardGlobalOrCountryButton(0)),
            ("leaders-country", "leaders_country", () => LeaderboardGlobalOrCountryButton(1)),
            ("leaders-timed", "leaders_timed", () => LeaderboardGlobalOrCountryButton(2)));
        Image[] icons = [Kit.Picture("icons/globe", 62), countryFlagImage, Kit.Picture("icons/stopwatch", 62)];
        // Icons are paired with tabs by position, so both must keep the same order. The caption is
        // moved right to make room, and the icon joins it under the same parent.
        foreach (var (tab, icon) in subTabs.Tabs.Zip(icons))
        {
            tab.Caption.Sized(200, 76).At(40, 4).Node.Parent!.Holding(icon.At(-104, 4));
        }

        Boards = [Players, Country, AgainstTime, Teams, Friends];
        // The order must match the indexes in the inner tabs' callbacks; the same holds for
        // leaderboardPanels and the outer tabs.
        leaderboardPlayersOrCountryPanels = [Players.Node, Country.Node, AgainstTime.Node];
        var players = new Node("player-boards").Holding(subTabs.At(0, 335)).Holding(leaderboardPlayersOrCountryPanels);
        leaderboardPanels = [players, Teams.Node, Friends.Node];
        page.Holding(Kit.Ribbon("leaders_title", 640).At(0, 600), leaderboardButtons.At(0, 460)).Holding(leaderboardPanels);
        // Has to come after both panel arrays are set, since Select reads them.
        LeaderboardButtonControl(0);
    }

    public Image countryFlagImage { get; } = Kit.Picture(null, 66, 46);

    public ListWell<LeaderboardRow>[] Boards { get; }

    public ListWell<LeaderboardRow> Players { get; } = Board("world", UIPoolType.LeaderboardPlayer, UnderSubTabs, "icons/trophy");

    public ListWell<LeaderboardRow> Country { get; } =
        Board("country", UIPoolType.LeaderboardCountry, UnderSubTabs, "icons/flag");

    public ListWell<LeaderboardRow> AgainstTime { get; } =
        Board("timed", UIPoolType.LeaderboardAgainstTime, UnderSubTabs, "icons/stopwatch");

    public ListWell<LeaderboardRow> Teams { get; } = Board("teams", UIPoolType.LeaderboardTeam, FullHeight, "icons/team");

    public ListWell<LeaderboardRow> Friends { get; } =
        Board("friends", UIPoolType.LeaderboardFriends, FullHeight, "icons/friends");

    /// <summary>
    /// Choosing the first tab also returns the inner tabs to the world board, whichever was open
    /// before.
    /// </summary>
    public void LeaderboardButtonControl(int index)
    {
        Select(leaderboardButtons, leaderboardPanels, index);
        if (index == 0)
        {
            LeaderboardGlobalOrCountryButton(0);
        }
    }

    /// <summary>
    /// The position is that of the centre, so half the height is added to give all boards the same
    /// lower edge: a height of 1120 puts it at -170, one of 995 at -232.5.
    /// </summary>
    private static ListWell<LeaderboardRow> Board(string name, UIPoolType pool, float height, Sprite emptyPicture) =>
        new ListWell<LeaderboardRow>($"{name}-board", pool, Width, height, emptyPicture, "leaders_none")
            .At(0, Bottom + (height / 2));

    /// <summary>
    /// Activates the panel at the index and deactivates the rest; the index must exist in panels.
    /// </summary>
    private static void Select(TabBar tabs, Node[] panels, int index)
    {
        tabs.Select(index);
        Array.ForEach(panels, panel => panel.Active = panel == panels[index]);
    }

    private void LeaderboardGlobalOrCountryButton(int index) => Select(subTabs, leaderboardPlayersOrCountryPanels, index);
}
