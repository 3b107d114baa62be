using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Online.Offline;

/// <summary>A block of the menu that needs a server, and what becomes of it in the offline run mode.</summary>
public sealed record OfflineModVisualData(string Name)
{
    public Button? ContainerButton { get; init; }

    /// <summary>The "offline" mark, which is hidden otherwise.</summary>
    public Image? ContainerInfoImage { get; init; }

    public Node? Panel { get; init; }

    /// <summary>Whether the panel is shown offline, or hidden.</summary>
    public bool PanelStatus { get; init; }

    public IReadOnlyList<Button> Buttons { get; init; } = [];

    public void OfflineMod()
    {
        if (!GameModManager.IsOffline)
        {
            return;
        }

        ContainerButton?.Interactable = false;
        ContainerInfoImage?.Node.Show();
        Panel?.Active = PanelStatus;
        foreach (var button in Buttons)
        {
            button.Interactable = false;
        }
    }
}
