/*
 * Loads the player's story progress and then lays it over the map. MapManager waits for the load
 * in GetStoryModeData and only then enters MMStartState, whose StateEnter brings the nodes, the
 * islands' clouds, the marker, the header and the camera up to date. The reached level is kept in
 * MMStartState.LastLevelIndex, which the camera reads back through StartState when it picks its
 * target.
 */
using Tandorela.Engine;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Map;

/// <summary>The islands map. It has no state until the player's progress has been loaded.</summary>
public sealed class MapManager : StateMachine, ISingleton
{
    private static PopupManager Popups => PopupManager.Instance;

    private static StoryGameManager Story => StoryGameManager.Instance;

    public MapManager() => StartState = new MMStartState(this);

    public MMStartState StartState { get; }

    /// <summary>The node of level n stands at position n - 1.</summary>
    public required IReadOnlyList<NodeBase> NodeBaseList { get; init; }

    public required IReadOnlyList<IslandData> Islands { get; init; }

    public required CameraManager CameraManager { get; init; }

    /// <summary>The dragon that hovers over the level that is next to play.</summary>
    public required Node Marker { get; init; }

    /// <summary>Only open levels ever become clickable.</summary>
    public void ClickableControl(bool isClickable)
    {
        foreach (var node in NodeBaseList)
        {
            node.IsClickable = isClickable && node.IsOpen;
        }
    }

    protected override void MachineStart() => GetStoryModeData().Forget();

    private async Task GetStoryModeData()
    {
        var (game, popups) = (Story, Popups.Refresh(true));
        game.StoryModeData = await StoryProgress.Load();
        // The map may be destroyed while the load is awaited. The progress is kept even then, but
        // no state is entered on a dead machine.
        if (!IsDestroyed)
        {
            game.Inventory.InitBoosts();
            popups.Refresh(false);
            ChangeState(StartState);
        }
    }
}

/// <summary>The map shows the player's progress.</summary>
public sealed class MMStartState(MapManager map) : BaseState<MapManager>("MMStartState", map)
{
    private static StoryGameManager Story => StoryGameManager.Instance;

    public int LastLevelIndex { get; private set; }

    public override void StateEnter()
    {
        GetInitializeNode();
        // GetInitializeNode only aims the camera; without this jump the view would glide to its
        // target from wherever it stood.
        Machine.CameraManager.JumpToTarget();
    }

    public void GetInitializeNode()
    {
        var progress = Story.StoryModeData;
        // Set before anything else, because FocusNode at the end reads it from here.
        LastLevelIndex = progress.LastLevelIndex;
        World.Stored.SetInt(StoryProgress.ReachedLevelKey, LastLevelIndex);
        foreach (var node in Machine.NodeBaseList)
        {
            node.Show(progress);
        }

        foreach (var island in Machine.Islands.Where(each => each.Island.IslandFirstLevelIndex <= LastLevelIndex))
        {
            island.OpenTheIslandCloud();
        }

        // When the catalogue has no such level the marker is hidden, so the index below is used
        // only for a level that exists: level 12 stands at position 11.
        Machine.Marker.Active = LevelCatalog.Shared.Find(LastLevelIndex) is not null;
        if (Machine.Marker.Active)
        {
            Machine.Marker.Position = Machine.NodeBaseList[LastLevelIndex - 1].Node.Position;
        }

        Story.UIManager.Header.ShowStars(progress.TotalStar);
        Machine.CameraManager.FocusNode();
    }
}

/// <summary>An island's cover: the clouds and the sign that hide it until it is reached.</summary>
public sealed record IslandData(Islands Island, IReadOnlyList<Rig> Clouds, Node LockedIsland)
{
    public bool IsCovered => LockedIsland.Active;

    public void OpenTheIslandCloud()
    {
        // A repeated call for an opened island ends here. Hiding the sign uncovers it at once, so
        // a call during the cloud animation does not restart it.
        if (!IsCovered)
        {
            return;
        }

        LockedIsland.Hide();
        foreach (var cloud in Clouds)
        {
            cloud.Play("open").Completed.Listen(_ => cloud.Node.Hide());
        }
    }
}
