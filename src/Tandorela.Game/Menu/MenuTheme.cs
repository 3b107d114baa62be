namespace Tandorela.Game.Menu;

/// <summary>A light in which the menu's pages can lie.</summary>
/// <param name="Name">What the backend stores.</param>
/// <param name="Tint">Null for the backdrops as they are drawn.</param>
public sealed record MenuTheme(string Name, Color? Tint)
{
    public static IReadOnlyList<MenuTheme> All { get; } = [new("default", null), new("night", Color.Hex(0x7484d6))];

    public string TextKey => $"theme_{Name}";

    public Sprite Light(Sprite backdrop) => Tint is { } tint ? new TintedSprite(backdrop, tint) : backdrop;
}
