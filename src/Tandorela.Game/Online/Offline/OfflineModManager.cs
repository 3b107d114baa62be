namespace Tandorela.Game.Online.Offline;

/// <summary>In the offline run mode, greys out what needs a server, and offers to go online once there is a connection.</summary>
public sealed class OfflineModManager : StateMachine, ISingleton
{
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
            PopupManager.Instance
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
        GameModManager.Instance._GameModType = GameModType.ProductMode;
        GameModManager.Instance.OfflineToOnlineMode();
        PopupManager.Instance.MiniClosePanel();
        PreLoading.Instance.Load(levelName);
    }

    private void StayOffline()
    {
        PopupManager.Instance.MiniClosePanel();
        offlineModeInfoPanel.Show();
    }
}
