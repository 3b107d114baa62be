using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Online.Offline;

/// <summary>In the offline run mode, greys out what needs a server, and offers to go online once there is a connection.</summary>
public sealed class OfflineModManager : StateMachine, ISingleton
{
    private static PreLoading Loading => PreLoading.Instance;

    private static GameModManager RunMode => GameModManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>The scene that takes the game online.</summary>
    public required string levelName { get; init; }

    public required Node offlineModeInfoPanel { get; init; }

    public required IReadOnlyList<OfflineModVisualData> visualDatas { get; init; }

    protected override void MachineStart()
    {
        foreach (var block in visualDatas)
        {
            block.OfflineMod();
        }

        if (GameModManager.IsOffline && Helper.InternetConnnectionStatus())
        {
            Run(OfferToGoOnline());
        }
    }

    /// <summary>
    /// A name that resolves says only that the machine has a network. The offer waits for the backend itself to answer, so
    /// that nobody is told that the connection is back while the server is still down.
    /// </summary>
    private IEnumerator<Wait> OfferToGoOnline()
    {
        var probe = Api_Manager.GetInstance.PostAsync<DB_Game_Settings>(BackendMethods.GetSettings);
        yield return Wait.For(probe);
        if (probe.Result is { Succeeded: true, responseData: not null })
        {
            offlineModeInfoPanel.Hide();
            Popups
                .MiniTitle(LocaleSelector.GetKeyValue("connection_detected"))
                .MiniDescription(LocaleSelector.GetKeyValue("connection_detected_info"))
                .MiniShowAllButton(LocaleSelector.GetKeyValue("yes"), LocaleSelector.GetKeyValue("no"))
                .MiniYesAction(GoOnline)
                .MiniNoAction(StayOffline)
                .MiniShowPanel();
        }
    }

    private void GoOnline()
    {
        RunMode._GameModType = GameModType.ProductMode;
        RunMode.OfflineToOnlineMode();
        Popups.MiniClosePanel();
        Loading.Load(levelName);
    }

    private void StayOffline()
    {
        Popups.MiniClosePanel();
        offlineModeInfoPanel.Show();
    }
}
