/*
 * Builds the bottom bar's node tree and hands its five buttons to a BottomBar, which from then on
 * decides which one is raised and which take presses. Build makes the entries first, since the
 * same nodes go both into the tree and into that component. A press only asks the UIMachine for
 * its page; nothing here moves a button.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Menu.Shell;

internal static class BottomBarView
{
    private const float Pitch = 208;

    public static BottomBar Build(UIMachine ui)
    {
        // The order must follow the numeric values of State, because BottomBar compares an index
        // into this list with a page cast to int.
        PageButton[] buttons =
        [
            Button(ui, State.RANK, "icons/crown", "page_ranks"),
            Button(ui, State.EVENT, "icons/bet", "page_events"),
            Button(ui, State.HOME, "icons/home", "page_home"),
            Button(ui, State.TEAM, "icons/team", "page_team"),
            Button(ui, State.LEADERBOARD, "icons/trophy", "page_leaders"),
        ];

        // The gold strip spans 40 to 100 and the dark slab -136 to 84, which leaves 16 units of
        // gold as a rim. Gaps 0 to 3 put the dividers at -312, -104, 104 and 312.
        return new Node("bottom-bar").At(0, -868)
            .Holding(Across(new SlabSprite(Theme.Gold, Radius: 0), 60).At(0, 70))
            .Holding(Across(new SlabSprite(Theme.Night, Radius: 0) { Glossy = false }, 220, reachesBottom: true).At(0, -26).Blocking())
            .Holding(Enumerable.Range(0, buttons.Length - 1).Select(gap => Divider().At((gap - 1.5f) * Pitch, -8)))
            .Holding(buttons.Select(entry => entry.Button))
            .Add(new BottomBar { Buttons = buttons });
    }

    private static PageButton Button(UIMachine ui, State page, Sprite picture, string key)
    {
        var plate = Kit.Slab(Theme.Blue, Pitch + 16, 250).At(0, -6)
            .Holding(Kit.Glow(300, Color.White).At(0, 50), Kit.Sparkles(180, 160).At(0, 50));
        var icon = Kit.Picture(picture, 156);
        var caption = Kit.Text(key, Theme.Small with { Size = 36, Outline = Theme.Blue.Outline, Wraps = false }, Pitch - 4, 56)
            .At(0, -54);
        // Places count from HOME at 0, so the page one value above it stands at 208.
        var button = Kit.Pressable($"page-{page.ToString().ToLowerInvariant()}", Pitch, 190, plate, icon, caption)
            .At((page - State.HOME) * Pitch, -4)
            .Does(() => ui.ShowPage(page));
        return new PageButton(button.Node, plate.Node, icon.Node, caption.Node);
    }

    private static Band Across(Sprite sprite, float height, bool reachesBottom = false) =>
        Kit.Box(Screen.Width, height).Add(new Band { Sprite = sprite, ReachesBottom = reachesBottom });

    private static Image Divider() => Kit.Picture(new RoundedBox(Theme.Ink.WithAlpha(0.5f), 3), 6, 120);
}
