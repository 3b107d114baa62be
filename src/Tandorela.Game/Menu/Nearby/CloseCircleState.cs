/*
 * Runs the nearby players screen from entry to exit. With a known location, or outside
 * ProductMode, entering waits a moment, fetches the list from the backend and fills pooled rows.
 * Otherwise it starts locating the device, shows an error and goes home. Leaving stops the
 * routines, clears the rows and closes the player panel, which the rows open but the view does not
 * hold.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Nearby;

/// <summary>The players near this one, nearest first, after a moment of searching.</summary>
public sealed class CloseCircleState : MenuState
{
    private const float SearchTime = 1.5f;
    private const float ToastTime = 1.5f;
    private const float ShrinkTime = 0.25f;

    private readonly NearbyView view;
    private readonly GPSLocation gpsLocation = new();

    private static GameModManager RunMode => GameModManager.Instance;

    public CloseCircleState(UIMachine machine) : base("CloseCircle", machine)
    {
        view = new NearbyView(ui);
        ui.Shell.Root.With(gpsLocation);
        ui.Shell.Popups.Holding(PlayerInformationPanel);
        ui.CloseCircleButton.Bind(Enter);
    }

    internal NearbyOtherPlayerInfo PlayerInformationPanel { get; } = new();

    protected override Node Panel => view.Node;

    /// <summary>
    /// Both coordinates must be set; an empty text or "0" in either counts as no location.
    /// </summary>
    private static bool HasLocation =>
        Store.Player is { player_latidude: not ("" or "0"), player_longitude: not ("" or "0") };

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() => [new(UIPoolType.LocationItem, 4, () => new ItemContainer().Build())];

    /// <summary>Finds the device's location and tells the backend, also that there is none.</summary>
    public void WaitGPS() => gpsLocation.Locate(place => Store.SetPlayerData(place.Latitude, place.Longitude, place.Ip).Forget());

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();
        view.ShowList(false);
        if (HasLocation || RunMode._GameModType != GameModType.ProductMode)
        {
            ui.Run(PanelCloser());
        }
        else
        {
            // Not waited for: the screen gives up on this visit whatever the device answers.
            WaitGPS();
            ui.Run(GiveUp("location_permission_error"));
        }
    }

    public override void StateExit()
    {
        base.StateExit();
        // Keeps a search or a GiveUp still waiting from acting after the player has moved on.
        ui.StopRoutines();
        PoolReset();
        PlayerInformationPanel.Node.Close();
    }

    private void PoolReset() => view.userList.Clear();

    /// <summary>Null for a distance that cannot be read.</summary>
    private static double? Kilometres(DB_Location_List_Model player) =>
        NumberText.TryRead(player.player_distance_km, out var km) ? km : null;

    /// <summary>The row's distance, and the panel's. The panel trusts the backend's distance also without an own place.</summary>
    private static (string Row, string Panel) DistanceOf(DB_Location_List_Model player)
    {
        var uncertain = LocaleSelector.GetKeyValue("uncertain");
        // A distance of "3.2" reads "3.2 Km" in the row and "3.2KM" in the panel. Without an own
        // place the row says uncertain while the panel still gets "3.2KM", and an unreadable
        // distance is uncertain in both.
        return Kilometres(player) is null ? (uncertain, uncertain)
            : Store.Player is { player_latidude: "" } or { player_longitude: "" } ? (uncertain, $"{player.player_distance_km}KM")
            : ($"{player.player_distance_km} Km", $"{player.player_distance_km}KM");
    }

    private IEnumerator<Wait> PanelCloser()
    {
        yield return Wait.Seconds(SearchTime);
        ListViewController().Forget();
    }

    private async Task ListViewController()
    {
        await Store.GetLocationList();
        // Stopping the routines does not stop this task, so a reply after leaving must not fill
        // the rows that StateExit has cleared.
        if (!IsCurrent)
        {
            return;
        }

        var players = Store.location_list?.responseData?.location_list;
        view.ShowList(true);
        // An unreadable distance is null, and null is never greater than the limit, so that player
        // stays and is sorted last. With a limit of 50, a player at 50 stays and one at 50.1 is
        // dropped.
        view.userList.Show(
            players?.Where(player => !(Kilometres(player) > Store.GameSettings.nearby_filter_limit))
                .OrderBy(player => Kilometres(player) ?? double.MaxValue),
            player => player.player_id,
            (row, player) => row.Show(player, DistanceOf(player)));
        if (players is [])
        {
            ui.Run(GiveUp("nearby_player_not_found"));
        }
    }

    /// <summary>The screen shrinks away, a moment after the toast has said why, and the home page is under it.</summary>
    private IEnumerator<Wait> GiveUp(string key)
    {
        Toast.Failure(LocaleSelector.GetKeyValue(key), ToastTime);
        // The wait and the shrinking take 0.25 seconds each, so home comes after half a second and
        // the toast outlasts the screen.
        yield return Wait.Seconds(ShrinkTime);
        // Opening the panel again sets its scale back to 1, so the shrunken view does not stay
        // small.
        view.Node.ScaleTo(0, ShrinkTime);
        yield return Wait.Seconds(ShrinkTime);
        ui.GoHome();
    }
}
