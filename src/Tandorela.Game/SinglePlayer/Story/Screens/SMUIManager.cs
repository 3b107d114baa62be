/*
 * Holds the two states of the story's screen, the map and the level, and the widgets that they
 * drive through its properties. It starts on the map. The moves, the goals and the result of a
 * level are passed on from here to the HUD and the end panels. The static helpers turn locale keys
 * into toasts and titles.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Rescue;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>The story's screen, which shows either the map or a level.</summary>
public sealed class SMUIManager : StateMachine, ISingleton
{
    private const float ToastCloseTime = 1.5f;

    private static StoryGameManager Story => StoryGameManager.Instance;

    /// <summary>
    /// Both states receive this instance before the object initializer has set the required
    /// properties, so their constructors must not read any of those.
    /// </summary>
    public SMUIManager() => (MainMenuState, GameViewState) = (new(this), new(this));

    public MainMenuState MainMenuState { get; }

    public GameViewState GameViewState { get; }

    public required Node MainMenuCanvas { get; init; }

    public required MapHeader Header { get; init; }

    public required LevelPopup LevelPopup { get; init; }

    public required Node GameViewCanvas { get; init; }

    public required Backdrop BackgroundInGameImage { get; init; }

    public required LevelHud Hud { get; init; }

    public required RescueView Rescue { get; init; }

    public required LevelSettings Settings { get; init; }

    /// <summary>The settings of a save-the-dragon level, which has a fly-out of its own.</summary>
    public required LevelSettings SaveTheDragonSettingsPanel { get; init; }

    /// <summary>Both, so that the six switches always agree.</summary>
    public IEnumerable<LevelSettings> AllSettings => [Settings, SaveTheDragonSettingsPanel];

    public required EndPanels EndPanels { get; init; }

    public StoryGameManager GameManager => Story;

    public static void Refuse(string key) => Toast.Failure(LocaleSelector.GetKeyValue(key), ToastCloseTime);

    public static void Confirm(string key) => Toast.Success(LocaleSelector.GetKeyValue(key), ToastCloseTime);

    /// <summary>"Level 12".</summary>
    public static string TitleOf(Level level) => $"{LocaleSelector.GetKeyValue("level")} {level.LevelNumber}";

    /// <summary>Lets the player tap and scroll the map, or not.</summary>
    public void ControlLevelClickables(bool status)
    {
        GameManager.MapManager.ClickableControl(status);
        GameManager.CameraCanSwipe = status;
    }

    public void SetMoveCountText(int amount) => Hud.ShowMoves(amount);

    public void CheckGoals(IReadOnlyList<GameEndCondition> conditions)
    {
        // Zip pairs widgets and conditions by position and stops at the shorter list, so both must
        // be in the same order. With three widgets and two conditions, the third widget is left as
        // it was.
        foreach (var (widget, goal) in Hud.Goals.Zip(conditions))
        {
            widget.ControlGoal(goal);
        }
    }

    public void InitLevelStatuPanel(bool isLevelCompleted, int starCount)
    {
        // Neither fly-out may stay open beside the result, so both are closed without asking which
        // kind of level was played.
        foreach (var settings in AllSettings)
        {
            settings.CloseAtOnce();
        }

        if (isLevelCompleted)
        {
            // ShowCompleted returns a routine, which has to be handed to Run to play over time.
            // ShowFailed is a direct call.
            Run(EndPanels.ShowCompleted(GameManager.Level, starCount));
        }
        else
        {
            EndPanels.ShowFailed(GameManager.Level, GameManager.GameEndConditions);
        }
    }

    protected override BaseState GetInitializeState() => MainMenuState;
}
