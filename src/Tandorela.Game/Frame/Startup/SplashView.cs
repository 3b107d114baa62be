using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Startup;

/// <summary>The first scene: the logo drops in over a dragon that hovers in the dusk.</summary>
public static class SplashView
{
    public static Node Build() => new Node().With(new SplashScreen { levelName = GameScenes.Loading }).Holding(
        Managers.Build(),
        Kit.Backdrop(SplashArt.Backdrop),
        Kit.Glow(1100, Theme.Gold.Top.WithAlpha(0.5f)).At(0, -160),
        Kit.Sparkles(1000, 1300),
        Kit.Rig(SplashArt.Dragon, 720, loop: "fly").Named("dragon").At(0, -180).PoppingIn(from: 0, seconds: 0.7f),
        Kit.Picture(SplashArt.Logo, 980, 430).Named("logo").At(0, 470).PoppingIn(from: 0, seconds: 0.5f).Shining());
}
