/*
 * Runs the leaderboard page: it requests five boards on entering, fills each as its answer arrives
 * and lets the rows in sight shine periodically. StateEnter clears the old rows and answers,
 * selects the first tab and starts Load, which sends the requests through one small method per
 * board. Those methods differ in the call, the answer and the score they read, and share Fill for
 * the rest. StateUpdate runs independently of the loading and drives the shine.
 */
using Tandorela.Engine;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Leaderboards;

/// <summary>The page of the five leaderboards. All are asked for at once, and each fills as it is answered.</summary>
public sealed class LeaderboardState : PageState
{
    private const float MaxShinyTimeRemaining = 5;

    private readonly LeaderboardView view;
    private float currentShinyTimeRemaining;

    private static PopupManager Popups => PopupManager.Instance;

    public LeaderboardState(UIMachine machine) : base("LeaderboardState", machine, State.LEADERBOARD) =>
        view = new LeaderboardView(Page);

    public override bool IsReturnedTo => true;

    /// <summary>
    /// Each board draws from a pool of its own, and the kinds here must cover those that
    /// LeaderboardView passes to its boards.
    /// </summary>
    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
        from kind in new[]
        {
            UIPoolType.LeaderboardPlayer, UIPoolType.LeaderboardCountry, UIPoolType.LeaderboardAgainstTime,
            UIPoolType.LeaderboardTeam, UIPoolType.LeaderboardFriends,
        }
        select new UIObjectPool(kind, 3, () => new LeaderboardRow().Build());

    public override void StateEnter()
    {
        view.countryFlagImage.Sprite = Avatars.Shared.GetCountryFlag(Store.Player.player_country);
        ClearPool();
        view.LeaderboardButtonControl(0);
        Load(Popups.Refresh(true)).Forget();
    }

    /// <summary>While the board in sight is empty, the shine waits for its first rows rather than for the next period.</summary>
    public override void StateUpdate()
    {
        // After a shine the timer starts at 5 and loses each frame's duration; once it is at or
        // below zero, ShinyEffect is tried every frame until it finds rows.
        if (currentShinyTimeRemaining > 0)
        {
            currentShinyTimeRemaining -= ui.World.Clock.DeltaTime;
        }
        else if (ShinyEffect())
        {
            currentShinyTimeRemaining = MaxShinyTimeRemaining;
        }
    }

    public override void StateExit() => ClearPool();

    /// <summary>
    /// The score is passed separately because the timed board reads another field than the other
    /// player boards.
    /// </summary>
    private static Standing Of(PlayerRow player, string team_name, int score) =>
        new(player.player_id, Helper.PlayerNameControl(player.player_username), score, team_name);

    private async Task Load(PopupManager popups)
    {
        LeaderPlayer().Forget();
        LeaderCountry().Forget();
        LeaderFriends().Forget();
        // WhenAny yields whichever of the two tasks ends first, and the second await takes that
        // task's own result. The loading popup thus closes once the team or the timed board is
        // done, while other boards may still be filling.
        await await Task.WhenAny(LeaderTeam(), LeaderTimesWinners());
        popups.Refresh(false);
    }

    private Task LeaderPlayer() => Fill(
        view.Players, Store.GetPlayerLeaderBoard(), () => Store.leaderboard_player_list?.responseData,
        entry => Of(entry, entry.team_name, entry.player_total_score));

    private Task LeaderCountry() => Fill(
        view.Country, Store.GetCountryLeaderBoard(), () => Store.leaderboard_country_list?.responseData,
        entry => Of(entry, entry.team_name, entry.player_total_score));

    private Task LeaderFriends() => Fill(
        view.Friends, Store.GetFriendLeaderBoard(), () => Store.leaderboard_friends_list?.responseData,
        entry => Of(entry, entry.team_name, entry.player_total_score));

    private Task LeaderTimesWinners() => Fill(
        view.AgainstTime, Store.GetATLeaderBoard(), () => Store.leaderboard_at_list?.responseData,
        entry => Of(entry, entry.team_name, entry.player_against_time_score));

    private Task LeaderTeam() => Fill(
        view.Teams, Store.GetTeamLeaderBoard(), () => Store.leaderboard_team_list?.responseData,
        entry => new Standing(entry.team_id, entry.team_name, entry.team_score, TeamIcon: entry.team_avatar_no));

    /// <summary>
    /// The call is already running when it is passed in. The answer comes as a delegate because the
    /// store's field must be read after the call ends; read earlier, it would still be the null
    /// that ClearPool left.
    /// </summary>
    private async Task Fill<TEntry>(
        ListWell<LeaderboardRow> board, Task call, Func<Leaderboard<TEntry>?> answer, Func<TEntry, Standing> read)
    {
        await call;
        // An answer that arrives after the player has left must not fill boards that StateExit has
        // cleared.
        if (IsCurrent)
        {
            // Only a missing list is an empty board; a present one that holds nobody shows neither rows nor the marker.
            var list = answer()?.leaderboard_list;
            // Repeated ids are dropped before numbering, so places have no gaps: ids 7, 9, 7, 4
            // become 7, 9, 4 at indexes 0, 1, 2. The first entry of an id wins, and the order is
            // the backend's.
            var standings = list?.Select(read).DistinctBy(standing => standing.Id).Index();
            board.Show(standings, entry => entry.Item.Id, (row, entry) => row.Show(entry.Item, entry.Index));
            if (list is not null)
            {
                board.HideEmpty();
            }
        }
    }

    /// <summary>The answers go too, so that a failed call shows no older board.</summary>
    private void ClearPool()
    {
        Array.ForEach(view.Boards, board => board.Clear());
        (Store.leaderboard_player_list, Store.leaderboard_country_list, Store.leaderboard_at_list) = (null, null, null);
        (Store.leaderboard_team_list, Store.leaderboard_friends_list) = (null, null);
    }

    /// <returns>Whether the board in sight has rows.</returns>
    private bool ShinyEffect()
    {
        var rows = view.Boards.Where(board => board.Node.IsActive).SelectMany(board => board.Rows).ToList();
        rows.ForEach(row => row.ShinyEffectControl());
        return rows.Count > 0;
    }
}
