namespace Tandorela.Game.Frame.Startup;

/// <summary>The first scene: the logo drops in over a dragon that hovers in the dusk.</summary>
public static class SplashView
{
    public static Node Build() => new Node().Holding(
        Managers.Build(),
        Kit.Backdrop("backdrops/dusk"),
        Kit.Glow(1100, Theme.Gold.Top.WithAlpha(0.5f)).At(0, -160),
        Kit.Sparkles(1000, 1300),
        Kit.Rig("dragon-fire", 720, loop: "fly").Named("dragon").At(0, -180).PoppingIn(from: 0, seconds: 0.7f),
        Kit.Picture("brand/logo", 980, 430).Named("logo").At(0, 470).PoppingIn(from: 0, seconds: 0.5f).Shining());
}
