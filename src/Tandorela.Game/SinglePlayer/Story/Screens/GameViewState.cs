/*
 * Runs the level screen: StateEnter dresses it for the level and starts the board, and StateExit
 * clears and hides it. A rescue goes straight to building the puzzle, while another level plays
 * the HUD's opening first. The player leaves through the exit popup, the win window or the loss
 * window. The last two wait in EndPanels.AfterPress before going on, and all three finish in
 * ReturnToMap. Trying again stays in this state and only rebuilds the board.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.SinglePlayer.Story.Flow;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>A level's screen, from its opening to the three ways back to the map.</summary>
public sealed class GameViewState(SMUIManager manager) : BaseState<SMUIManager>("GameViewState", manager)
{
    private static PopupManager Popups => PopupManager.Instance;

    private StoryGameManager Game => Machine.GameManager;

    /// <summary>
    /// True once the level has reached its end state or an end window is up. From then on the end
    /// windows settle the result.
    /// </summary>
    private bool IsEnding => Game.CurrentState == Game.EndState || Machine.EndPanels.IsOpen;

    public override void StateEnter()
    {
        var level = Game.Level;
        Machine.BackgroundInGameImage.Sprite = level.BackgroundImage;
        // The winch has a root of its own beside the rescue header, so both are switched together.
        Machine.Rescue.Node.Active = Machine.Rescue.ChainMachine.Node.Active = level.SavesADragon;
        Machine.Hud.Show(level);
        InitHeaderGoalContainers();
        foreach (var settings in Machine.AllSettings)
        {
            // Both settings panels are brought in line with the saved switches, though only one of
            // them is shown below.
            settings.ApplyAll();
        }

        Machine.Settings.Node.Active = !level.SavesADragon;
        Machine.SaveTheDragonSettingsPanel.Node.Active = level.SavesADragon;
        Machine.GameViewCanvas.Show();
        if (level.SavesADragon)
        {
            // A rescue has no opening to wait for: the HUD hides its standard header and keeps the
            // banner at scale 0.
            Game.ChangeState(Game.CreatePuzzleState);
        }
        else
        {
            Game.Run(OpenThenBuild());
        }
    }

    public override void StateExit()
    {
        Game.ClearBoard();
        Machine.EndPanels.Hide();
        foreach (var settings in Machine.AllSettings)
        {
            settings.CloseAtOnce();
        }

        Machine.GameViewCanvas.Hide();
    }

    public void InitHeaderGoalContainers()
    {
        // Both values come from the level as it stands now, so call this after the level's move
        // count and goals have been set.
        Machine.SetMoveCountText(Game.Level.MoveCount);
        GoalControl.InitGoals(Machine.Hud.Goals, Game.Level.EndCondition);
    }

    public void ExitGameButtonControl()
    {
        var popups = Popups;
        popups.MiniTitle(LocaleSelector.GetKeyValue("return_main_menu"))
            .MiniDescription(LocaleSelector.GetKeyValue("return_main_menu_description"))
            .MiniShowAllButton(LocaleSelector.GetKeyValue("yes"), LocaleSelector.GetKeyValue("no"))
            .MiniNoAction(() => popups.MiniClosePanel())
            .MiniYesAction(() =>
            {
                popups.MiniClosePanel();
                // Tested when "yes" is pressed, not when the popup opens, because the level can
                // end while the question is up. In that case "yes" only closes the popup, and no
                // egg is taken here.
                if (!IsEnding)
                {
                    GiveUp();
                }
            })
            .MiniShowPanel();
    }

    public void LevelCompletedButtonControl()
    {
        var level = Game.Level;
        // The unlock and the rewards are handled at the press, before the 0.3 s wait, so they do
        // not hang on the delayed step below.
        level.SaveOtherLevelIslocked();
        foreach (var reward in level.Rewards)
        {
            Game.RewardManager.SetRewards(reward);
        }

        Machine.EndPanels.AfterPress(() =>
        {
            var earned = level.StarCount;
            ReturnToMap();
            // Level numbers start at 1 and the list at 0, so level 7 is NodeBaseList[6]. The stars
            // run after ReturnToMap, which has by then changed the screen and refreshed the nodes.
            var node = Game.MapManager.NodeBaseList[level.LevelNumber - 1];
            node.Run(node.StarsCount(earned));
        });
    }

    public void LevelFailedButtonControl() => Machine.EndPanels.AfterPress(GiveUp);

    /// <summary>The lost attempt takes one egg, and the new one needs another.</summary>
    public void LevelFailedTryAgainButton()
    {
        // With one egg the lost attempt uses it up and none is left for the next, while two are
        // enough. The refusal applies only online and without unlimited eggs. It returns before
        // anything changes, so the loss window stays open for another choice.
        if (ModelContainer.Shared.Player.player_dragon_egg <= 1 && !Helper.UnLimitedEggControl()
            && Helper.InternetConnnectionStatus())
        {
            SMUIManager.Refuse("insufficient_egg");
            return;
        }

        // Not awaited, so the new attempt starts after the press delay whether or not this call
        // has finished.
        Game.RemoveEgg().Forget();
        Machine.EndPanels.AfterPress(() =>
        {
            // The state does not change here, so StateExit will not clear the old board and it has
            // to be done before the new puzzle is built. The opening banner is not played again.
            Game.ClearBoard();
            Game.ChangeState(Game.CreatePuzzleState);
        });
    }

    private IEnumerator<Wait> OpenThenBuild()
    {
        yield return Wait.For(Machine.Hud.Open());
        // Reached only after the header, footer and banner have finished, so the board does not
        // start under the banner.
        Game.AnimationEndControllerState();
    }

    /// <summary>
    /// Shared by the exit popup and the loss window. A win goes to ReturnToMap directly and so
    /// keeps its egg.
    /// </summary>
    private void GiveUp()
    {
        Game.RemoveEgg().Forget();
        ReturnToMap();
    }

    /// <summary>The nodes are refreshed after a loss too, since a lost rescue opens the next level.</summary>
    private void ReturnToMap()
    {
        // Leaves the level first, then refreshes the map's nodes.
        Machine.ChangeState(Machine.MainMenuState);
        Game.MapManager.StartState.GetInitializeNode();
    }
}
