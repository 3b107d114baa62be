/*
 * Pairs the string name of each scene with the method that builds its node, so a new scene needs
 * both a constant here and an entry in the table.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Menu;
using Tandorela.Game.SinglePlayer.AgainstTime;
using Tandorela.Game.SinglePlayer.Story;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Tutorial;

namespace Tandorela.Game;

/// <summary>The game's scenes, by the names they are loaded with.</summary>
public static class GameScenes
{
    public const string Splash = "SplashScreen";
    public const string Loading = "LoadingScene";
    public const string MainMenu = "MainMenu";
    public const string Tutorial = "Tutorial";
    public const string Versus = "VSMode";
    public const string Timed = "AgainstTimeEvent";
    public const string StoryMode = "StoryMode";

    /// <summary>
    /// The entries are delegates, so making the table builds no scene. Each call returns a new
    /// dictionary, and a repeated name would silently replace the earlier builder.
    /// </summary>
    internal static Dictionary<string, Func<Node>> Builders() => new()
    {
        [Splash] = SplashView.Build,
        [Loading] = LoadingView.Build,
        [MainMenu] = MenuView.Build,
        [StoryMode] = StoryView.Build,
        [Timed] = AgainstTimeView.Build,
        [Tutorial] = TutorialScene.Build,
        [Versus] = VersusScene.Build,
    };
}
