/*
 * Builds the node tree of the story's scene and joins its parts by hand. The shared widgets are
 * made first, then the SMUIManager that holds them, then the contents of the two canvases, and
 * last the managers. The returned root holds the managers, both canvases, the loading view and the
 * popups. Buttons reach the map's and the level's state through the SMUIManager instance at the
 * moment they are pressed.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Map;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Game.SinglePlayer.Story.Prizes;
using Tandorela.Game.SinglePlayer.Story.Ranking;
using Tandorela.Game.SinglePlayer.Story.Rescue;
using Tandorela.Game.SinglePlayer.Story.Screens;

namespace Tandorela.Game.SinglePlayer.Story;

/// <summary>Builds the story's scene: the map with its windows, and the screen on which a level is played.</summary>
public static class StoryView
{
    private static SMUIManager StoryUI => SMUIManager.Instance;

    public static Node Build()
    {
        // Read once, so that the leaderboard button and the internet popup start as opposites:
        // online shows the button, offline the popup.
        var isOnline = Helper.InternetConnnectionStatus();
        // These four are made up front because each goes to more than one owner. The inventory,
        // for instance, is given to the level popup and to the game manager, which must see the
        // same boosts.
        var (inventory, table, header, rescue) = (new StoryInventory(), new StoryTable(), new MapHeader(), new RescueView());
        var (leaderboard, internetPopup, rewardStage) = (new StoryLeaderboard(), InternetPopup.Build(), new Node("rewards"));
        var otherPlayer = OtherPlayerPopupContainer.Build();
        // The callbacks that use Menu and View are lambdas because both lead to the very
        // SMUIManager that is being built here. Naming the methods directly would look it up too
        // early.
        var screen = new SMUIManager
        {
            MainMenuCanvas = new Node("map-screen"),
            Header = header,
            LevelPopup = new LevelPopup(inventory, () => Menu.PlayLevelButton(), () => Menu.CloseButton()),
            GameViewCanvas = new Node("level-screen").Hidden(),
            BackgroundInGameImage = Kit.Backdrop("backdrops/story-fire"),
            Hud = new LevelHud(),
            Rescue = rescue,
            Settings = LevelSettings.Standard(() => View.ExitGameButtonControl()),
            SaveTheDragonSettingsPanel = LevelSettings.Rescue(() => View.ExitGameButtonControl()),
            EndPanels = new EndPanels(
                () => View.LevelCompletedButtonControl(),
                () => View.LevelFailedButtonControl(),
                () => View.LevelFailedTryAgainButton()),
        };

        var leaderboardButton = Kit.IconButton("story-leaderboard", "icons/trophy", Theme.Gold, 130)
            .Does(leaderboard.GetLeaderboard);
        (leaderboardButton.Node.Active, internetPopup.Active) = (isOnline, !isOnline);
        // Later children lie over earlier ones, so the map comes first and the windows and the
        // internet popup come last.
        screen.MainMenuCanvas.Holding(
            MapView.Build(),
            header,
            Kit.IconButton("story-exit", "icons/back").At(-445, 865).Does(screen.MainMenuState.StoryModeExit),
            leaderboardButton.At(435, -850),
            rewardStage,
            screen.LevelPopup,
            leaderboard,
            otherPlayer,
            internetPopup);
        // The backdrop has to come first, or it would cover the table. The settings and the end
        // panels follow the HUD so that they lie above it.
        screen.GameViewCanvas.Holding(
            screen.BackgroundInGameImage, table, rescue, rescue.ChainMachine, screen.Hud, screen.Settings,
            screen.SaveTheDragonSettingsPanel, screen.EndPanels);

        var managers = new Node("story-managers");
        // Add gives back the component, which is needed again below, while With gives back the
        // node, so that calls can be chained.
        var clock = managers.Add(new StoryModeGameTimeManager());
        var rewards = managers.Add(new StoryRewardManager { Stage = rewardStage, Header = header });
        // Ties the clock to the rescue view without either holding the other: what SDTimerAction
        // announces arrives at TimerControl.
        clock.SDTimerAction.Bind(rescue.TimerControl);
        managers
            .With(new StoryGameManager
            {
                Table = table,
                SmGameTimeManager = clock,
                Inventory = inventory,
                RewardManager = rewards
            })
            .With(new SMPlayerManager())
            .With(new QuorvexUniqueShaker())
            .With(screen);
        // The report panel comes from the same player popup that hangs on the map's canvas, but it
        // is handed to PopupView, outside that canvas.
        return new Node().Holding(
            managers,
            screen.MainMenuCanvas,
            screen.GameViewCanvas,
            PreLoadingView.Build(),
            PopupView.Build(otherPlayer.ReportPanel.Node));
    }

    private static MainMenuState Menu => StoryUI.MainMenuState;

    private static GameViewState View => StoryUI.GameViewState;
}
