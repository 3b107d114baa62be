using Tandorela.Game.Online.Offline;

namespace Tandorela.Game.Menu;

public sealed partial class UIMachine
{
    internal List<OfflineModVisualData> OnlineOnly { get; } = [];

    /// <summary>Makes a button one that is greyed and marked in the offline run mode.</summary>
    public Button NeedsServer(Button button)
    {
        var mark = OfflineView.Mark().At(button.Node.Rect.Max - new Vector2(26));
        OnlineOnly.Add(new OfflineModVisualData(button.Node.Name) { ContainerButton = button, ContainerInfoImage = mark });
        return button.Holding(mark);
    }
}
