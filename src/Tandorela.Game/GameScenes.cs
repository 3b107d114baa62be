using Tandorela.Game.Frame.Startup;

namespace Tandorela.Game;

/// <summary>The game's scenes, by the names they are loaded with.</summary>
public static class GameScenes
{
    public const string Splash = "SplashScreen";

    internal static Dictionary<string, Func<Node>> Builders() => new()
    {
        [Splash] = SplashView.Build,
    };
}
