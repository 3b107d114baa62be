using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Map;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Game.SinglePlayer.Story.Prizes;
using Tandorela.Game.SinglePlayer.Story.Screens;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>Runs one attempt at a story level: builds its board, counts its moves and goals, and ends it.</summary>
public sealed partial class StoryGameManager : StateMachine, ISingleton
{
    private static AudioManager Audio => AudioManager.Instance;

    private static SMPlayerManager StoryPlayer => SMPlayerManager.Instance;

    private static MapManager Map => MapManager.Instance;

    private static SMUIManager StoryUI => SMUIManager.Instance;

    /// <summary>The egg that the attempt under way owes until it ends.</summary>
    private OwedCalls.Charge? heldEgg;

    public StoryGameManager() =>
        (StartState, CreatePuzzleState, PlayState, EndState) = (new(this), new(this), new(this), new(this));

    public SGMStartState StartState { get; }

    public SGMCreatePuzzleState CreatePuzzleState { get; }

    public SGMPlayState PlayState { get; }

    public SGMEndState EndState { get; }

    public required StoryTable Table { get; init; }

    public required StoryModeGameTimeManager SmGameTimeManager { get; init; }

    public required StoryInventory Inventory { get; init; }

    public required StoryRewardManager RewardManager { get; init; }

    public SMUIManager UIManager => StoryUI;

    public MapManager MapManager => Map;

    /// <summary>The number of the level that is shown or played.</summary>
    public int LevelIndex { get; set; }

    public bool CameraCanSwipe { get; set; }

    public StoryModeData StoryModeData { get; set; } = new();

    /// <summary>The level that is shown or played. Only a node that has one can be chosen.</summary>
    public Level Level =>
        LevelCatalog.Shared.Find(LevelIndex) ?? throw new InvalidOperationException($"There is no level {LevelIndex}.");

    /// <summary>Whether nothing on the board moves, pops or is about to.</summary>
    public bool BoardIsSettled => StoryPlayer.Table is null or { IsSettled: true };

    public void AnimationEndControllerState() => ChangeState(CreatePuzzleState);

    /// <summary>Only a level in play can end, so a late pop or a late cage never ends it twice.</summary>
    public void EndLevel()
    {
        if (CurrentState == PlayState)
        {
            ChangeState(EndState);
        }
    }

    /// <summary>Stops the attempt wherever it stands, and gives everything on the board back to the pools.</summary>
    public void ClearBoard()
    {
        StopRoutines();
        ChangeState(StartState);
        StoryPlayer.Close();
        Table.Clear();
    }

    /// <summary>
    /// An attempt that may cost an egg owes it from its start, so that closing the game on a level about to be lost does
    /// not keep the egg: the next start charges it.
    /// </summary>
    public void HoldEgg()
    {
        KeepEgg();
        if (Helper.InternetConnnectionStatus() && ModelContainer.Shared.Player.player_dragon_egg > 0
            && !Helper.UnLimitedEggControl())
        {
            heldEgg = ModelContainer.Shared.HoldEggRemove();
        }
    }

    /// <summary>A won attempt costs no egg.</summary>
    public void KeepEgg()
    {
        if (heldEgg is { } held)
        {
            heldEgg = null;
            ModelContainer.Shared.ReleaseEggRemove(held);
        }
    }

    /// <summary>Spends the egg of an attempt that was not won. Offline, attempts are free.</summary>
    public async Task RemoveEgg()
    {
        KeepEgg();
        if (Helper.InternetConnnectionStatus())
        {
            if (ModelContainer.Shared.Player.player_dragon_egg > 0 && !Helper.UnLimitedEggControl())
            {
                await ModelContainer.Shared.EggRemove();
            }

            await ModelContainer.Shared.GetPlayerData(refresher: false);
        }

        SMUIManager.Live?.Header.ShowEggs();
    }

    protected override BaseState GetInitializeState() => StartState;

    protected override void OnCreate()
    {
        Audio.SetVolume(
            MixerName.SoundsMixer, AudioSourceName.MenuBackgroundSoundAudioSource, AudioManager.Silent);
        StoryMusic.PlayIslands();
    }
}

/// <summary>No level is being played.</summary>
public sealed class SGMStartState(StoryGameManager manager) : BaseState<StoryGameManager>("StoryGameManagerStartState", manager);

/// <summary>The player moves and the clock runs.</summary>
public sealed class SGMPlayState(StoryGameManager manager) : BaseState<StoryGameManager>("StoryPlayState", manager)
{
    public override void StateEnter() => Machine.SmGameTimeManager.Begin(Machine.Level);

    public override void StateExit() => Machine.SmGameTimeManager.Stop();
}
