using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Look;

public static partial class Kit
{
    /// <summary>A panel's leading picture: an icon that floats in a light.</summary>
    public static Node Emblem(Sprite icon, Palette light, float size = 200) =>
        Box(size, size + 10).Holding(Glow(size * 2.2f, light.Top.WithAlpha(0.8f)), Picture(icon, size).Floating(8));

    /// <summary>What a list shows until its answer comes.</summary>
    public static Node Loading() =>
        Column(20, Picture("effects/spinner", 120).Spinning(360), Text("loading", Theme.Caption, 500, 60)).Named("list-loading");

    /// <summary>A passage on a sheet of paper. Its label is its <c>Caption</c>.</summary>
    public static Node Note(string? key, float width, float height) =>
        Card(width, height).Holding(Text(key, Theme.Body with { Size = 40 }, width - 70, height - 50).At(0, 5));
}
