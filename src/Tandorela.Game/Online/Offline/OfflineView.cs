using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Online.Offline;

/// <summary>Builds what the menu shows in the offline run mode.</summary>
public static class OfflineView
{
    /// <summary>The notice, on a node that the menu may place.</summary>
    /// <param name="onlineOnly">The blocks of the menu that need a server.</param>
    public static Node Build(params IEnumerable<OfflineModVisualData> onlineOnly)
    {
        var notice = Kit.Card(860, 110, Theme.Red).Named("offline-notice").Hidden().PoppingIn().Holding(
            Kit.Picture("icons/no-connection", 76).At(-360, 5),
            Kit.Text("offline_notice", Theme.Small with { Outline = Theme.Red.Outline }, 700, 90).At(50, 5));
        return new Node("offline").At(0, 500).Holding(notice).With(new OfflineModManager
        {
            levelName = GameScenes.Loading,
            offlineModeInfoPanel = notice,
            visualDatas = [new(notice.Name) { Panel = notice, PanelStatus = true }, .. onlineOnly],
        });
    }

    /// <summary>The mark for the corner of a button that is out of use offline. It starts hidden.</summary>
    public static Image Mark() => Kit.Picture("icons/no-connection", 64).Named("offline-mark").Hidden();
}
