/*
 * Fetches the match list on entering and shows it in a pooled list, which is emptied on leaving.
 * The constructor builds the screen and binds the menu button to Enter. StateEnter starts
 * GetMatchList without waiting for it, so StateExit may run while the answer is still on its way.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.LatestGames;

/// <summary>The player's recent matches, loaded anew at every visit.</summary>
public sealed class LatestGameState : MenuState
{
    private static PopupManager Popups => PopupManager.Instance;

    private readonly ListWell<LatestGamesContainer> latestGamesList = new(
        "latest-list", UIPoolType.LatestContainer, Theme.ContentWidth, MenuKit.ScreenRoom.Size.Y, "icons/swords", "latest_none");

    public LatestGameState(UIMachine machine) : base("LatestGameState", machine)
    {
        Panel = MenuKit.FullScreen(
            "latest-games", "menu_latest_games", ui.CloseButton, latestGamesList.At(MenuKit.ScreenRoom.Centre));
        ui.Shell.Screens.Holding(Panel);
        ui.LatestGamesButton.Bind(Enter);
    }

    protected override Node Panel { get; }

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
        [new(UIPoolType.LatestContainer, 4, () => new LatestGamesContainer().Build())];

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();
        GetMatchList().Forget();
    }

    public override void StateExit()
    {
        base.StateExit();
        DestroyPooling();
    }

    private void DestroyPooling() => latestGamesList.Clear();

    /// <summary>After a failure the last answer is shown again.</summary>
    private async Task GetMatchList()
    {
        var popups = Popups.Refresh(true);
        await Store.MatchList();
        popups.Refresh(false);
        // The player may have left during the await; without this check a late answer would refill
        // the list that StateExit has cleared.
        if (IsCurrent)
        {
            // A null anywhere on this path gives a null list, which ListWell.Show takes as no
            // records, so the empty picture appears.
            var matchList = Store.match_list?.responseData?.match_list;
            latestGamesList.Show(matchList, match => match.match_id, (row, match) => row.Show(match));
        }
    }
}
