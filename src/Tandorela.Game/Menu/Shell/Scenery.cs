using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Menu.Shell;

/// <summary>Slides the island along with the home page, and keeps whatever is wholly covered from being drawn.</summary>
public sealed class Scenery : Component
{
    /// <summary>The island begins to fade when its page is this share of the screen from being gone.</summary>
    private const float FadeShare = 0.4f;

    public required Node Hub { get; init; }

    public required Backdrop Dusk { get; init; }

    public required Backdrop Island { get; init; }

    public required Node Pages { get; init; }

    public required Node Screens { get; init; }

    public void Show(MenuTheme theme) =>
        (Dusk.Sprite, Island.Sprite) = (theme.Light("backdrops/dusk"), theme.Light("backdrops/home"));

    protected override void OnLateUpdate()
    {
        Island.Node.X = Pages.X;
        Island.Node.Alpha = Math.Clamp((1 - (MathF.Abs(Pages.X) / Screen.Width)) / FadeShare, 0, 1);
        Dusk.Node.Alpha = Pages.X == 0 ? 0 : 1;

        var isCovered = false;
        for (var i = 0; i < Screens.Children.Count; i++)
        {
            isCovered |= Screens.Children[i] is { Tag: MenuKit.Opaque, Active: true, Alpha: >= 1, Scale.X: >= 1 };
        }

        Hub.Alpha = isCovered ? 0 : 1;
    }
}
