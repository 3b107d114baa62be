using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Menu;

/// <summary>A light in which the menu's pages can lie.</summary>
/// <param name="Name">What the backend stores.</param>
public sealed record MenuTheme(string Name)
{
    private static readonly Color Night = Color.Hex(0x7484d6);

    public static IReadOnlyList<MenuTheme> All { get; } = [new("light"), new("dark"), new("auto")];

    public string TextKey => $"theme_{Name}";

    private bool IsDark => Name == "dark" || (Name == "auto" && World.Current.Clock.Now.Hour is < 7 or > 18);

    public Sprite Light(Sprite backdrop) => IsDark ? new TintedSprite(backdrop, Night) : backdrop;
}
