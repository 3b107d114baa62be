using Tandorela.Engine.Assets;

namespace Tandorela.Game.Frame.Startup;

/// <summary>What the splash screen shows.</summary>
public static class SplashArt
{
    public const string Backdrop = "backdrops/dusk";
    public const string Dragon = "dragon-fire";
    public const string Logo = "brand/logo";

    /// <summary>Parses it all. A host does this on another thread while its window opens.</summary>
    public static void Load(AssetLibrary assets)
    {
        assets.LoadSprite(Backdrop);
        assets.LoadSprite(Logo);
        assets.LoadRig(Dragon);
    }
}
