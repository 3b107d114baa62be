/*
 * Runs the map while no level is being played: entering shows its canvas and refreshes the header,
 * and leaving hides the canvas together with the level popup. In between, the popup and the map
 * take turns at being tapped: LevelPopupInit locks the map before it opens the popup, and
 * CloseButton unlocks it again. PlayLevelButton hands over to GameViewState, while StoryModeExit
 * loads another scene.
 */
using Tandorela.Engine;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.SinglePlayer.Story.Flow;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>The map's screen: choosing a level, starting it, and leaving the story.</summary>
public sealed class MainMenuState(SMUIManager manager) : BaseState<SMUIManager>("MainMenuState", manager)
{
    private static PreLoading Loading => PreLoading.Instance;

    private StoryGameManager Game => Machine.GameManager;

    public override void StateEnter()
    {
        Machine.MainMenuCanvas.Show();
        StoryMusic.PlayIslands();
        Machine.Header.ShowGold(Game.RewardManager.ShownGold);
        Machine.Header.ShowEggs();
        Game.Inventory.ResetLevelBoost();
        Game.MapManager.CameraManager.FocusNode();
        Machine.ControlLevelClickables(true);
    }

    public override void StateUpdate() => Machine.Header.CountDownUnlimitedEggs(World.Clock.Now);

    public override void StateExit()
    {
        Machine.LevelPopup.Node.Hide();
        Machine.MainMenuCanvas.Hide();
    }

    public void LevelPopupInit()
    {
        Machine.ControlLevelClickables(false);
        Machine.LevelPopup.Open(Game.Level);
    }

    public void CloseButton()
    {
        Game.Inventory.ResetLevelBoost();
        Machine.LevelPopup.Close();
        Machine.ControlLevelClickables(true);
    }

    /// <summary>A level needs an egg to start, but takes it only if it is not won.</summary>
    public void PlayLevelButton()
    {
        // Refuses when all three hold: no egg left, no unlimited eggs, and a connection. With 0
        // eggs and no connection the level starts all the same.
        if (Avatars.Shared.DragonEggCount() <= 0 && !Helper.UnLimitedEggControl() && Helper.InternetConnnectionStatus())
        {
            SMUIManager.Refuse("insufficient_eggs");
            return;
        }

        // On this path the popup is hidden by StateExit, not by CloseButton, so the lock set by
        // LevelPopupInit is lifted in StateEnter.
        Machine.ChangeState(Machine.GameViewState);
        Game.Inventory.SetLevelBoost();
    }

    public void StoryModeExit()
    {
        Game.RewardManager.StopShowing();
        StoryMusic.StopIslands();
        Loading.Load(GameScenes.MainMenu);
    }
}
