using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Online.Offline;
using Tandorela.Wire.Chat;

namespace Tandorela.Game.Menu;

// The ways into the screens. Any number of buttons raise one, and the screen that it leads to binds it. A way that needs the
// server is greyed and marked while the game runs offline.
public sealed partial class UIMachine
{
    public Signal RightMenuProfileButton { get; } = new();

    public Signal RightMenuFriendButton { get; } = new();

    public Signal RightMenuMessagesButton { get; } = new();

    /// <summary>A row of the system inbox was tapped.</summary>
    public Signal<CHT_Models.SystemMessage_Master_Model> SystemMessageDetail { get; } = new();

    public Signal RightMenuNewsButton { get; } = new();

    public Signal RightMenuSpinButton { get; } = new();

    public Signal CloseCircleButton { get; } = new();

    public Signal LatestGamesButton { get; } = new();

    public Signal SettingsButton { get; } = new();

    public Signal ConnectionsButton { get; } = new();

    public Signal EditUsernameButton { get; } = new();

    /// <summary>Asks for the profile of the player with this id.</summary>
    public Signal<int> OtherPlayerButton { get; } = new();

    public Signal ShopButton { get; } = new();

    public Signal DragonNestStateButton { get; } = new();

    public Signal MoneyBoxButton { get; } = new();

    public Signal CalendarButton { get; } = new();

    public Signal ComingSoonButton { get; } = new();

    internal List<OfflineModVisualData> OnlineOnly { get; } = [];

    /// <summary>Makes a button one that is greyed and marked in the offline run mode.</summary>
    public Button NeedsServer(Button button)
    {
        var mark = OfflineView.Mark().At(button.Node.Rect.Max - new Vector2(26));
        OnlineOnly.Add(new OfflineModVisualData(button.Node.Name) { ContainerButton = button, ContainerInfoImage = mark });
        return button.Holding(mark);
    }
}
