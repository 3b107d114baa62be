/*
 * Assembles the swiped gallery from the table of pages below. Build calls each page's builder,
 * wraps the result in a SwipeMenu and gives all of them to one SwipeMenuManager, which the row of
 * buttons then steers by index. The builders wrap their content with Page, which gives them a
 * common panel and ribbon.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Look;

namespace Tandorela.Playtest.Gallery;

/// <summary>A scene that only tests and tools open: a swiped menu whose pages show the shared tables and widgets.</summary>
public static partial class WidgetGallery
{
    private const float Width = Theme.ContentWidth;
    private static readonly float Inner = Kit.PanelContentWidth(Width);

    /// <summary>
    /// The order here is the order of both the menus and the buttons, so an entry's position is the
    /// index passed to MenuButtonControl. The builders are stored as delegates and run only in
    /// Build.
    /// </summary>
    private static readonly (string Name, string Icon, Func<Node> Build)[] Pages =
    [
        ("dragons", "icons/nest", Dragons),
        ("tables", "icons/shield", Icons),
        ("ranks", "icons/crown", Road),
        ("flags", "icons/flag", Flags),
        ("avatars", "icons/profile", Portraits),
        ("emotes", "icons/smile", Emotes),
        ("effects", "icons/star", Effects),
    ];

    public static IEnumerable<string> PageNames => Pages.Select(page => page.Name);

    public static Node Build()
    {
        var menu = new SwipeMenuManager
        {
            Menus = [.. Pages.Select(page => new Node(page.Name).Holding(page.Build().At(0, 50)).Add(new SwipeMenu()))],
        };
        var buttons = Pages.Select((page, index) =>
            Kit.IconButton($"to-{page.Name}", page.Icon, size: 120).Does(() => menu.MenuButtonControl(index)));
        return new Node("gallery").Holding(
            Kit.Backdrop("backdrops/dusk"),
            new Node("pages").With(menu),
            Kit.Row(20, buttons).At(0, -860));
    }

    /// <summary>
    /// The ribbon is created with null and gets its title through the caption.
    /// </summary>
    private static Node Page(string title, params IEnumerable<IHasNode> content)
    {
        var ribbon = Kit.Ribbon(null, 600, Theme.Blue);
        ribbon.Caption.Text = title;
        return Kit.Panel("panel", ribbon, Width, close: null, content);
    }
}
