namespace Tandorela.Game;

/// <summary>The game's scenes, by the names they are loaded with.</summary>
public static class GameScenes
{
    public const string Splash = "SplashScreen";
    public const string Loading = "LoadingScene";
    public const string MainMenu = "MainMenu";

    internal static Dictionary<string, Func<Node>> Builders() => new()
    {
        [Splash] = SplashView.Build,
        [Loading] = LoadingView.Build,
        [MainMenu] = PlainMenuView.Build,
    };
}
