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
