/*
 * Checks paging, lists and carousels with simulated drags, taps and wheel turns on the widget
 * gallery. Every page that the menu reports as reached is added to arrivals, and AssertRestsAfter
 * compares that list with the pages expected since the start of the test. It also checks that the
 * current page is centred and that swiping is allowed again.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Look;
using Tandorela.Playtest.Gallery;

namespace Tandorela.Game.Tests.Widgets;

public sealed class SwipeTests : IDisposable
{
    /// <summary>
    /// Index of the page the gallery opens on, so neighbouring pages are one more or one less.
    /// </summary>
    private const int Flags = 3;
    /// <summary>
    /// Index of the effects page, the last one.
    /// </summary>
    private const int Last = 6;

    /// <summary>Above the gallery's panels, where no list takes the pointer.</summary>
    private const float OpenSky = 930;

    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = WidgetGallery.Build });
    private readonly List<int> arrivals = [];

    /// <summary>
    /// Fields are initialised before this body runs, so the gallery is already up when the listener
    /// is added.
    /// </summary>
    public SwipeTests() => Menu.OnMenuSwipeEnd.Listen(arrivals.Add);

    private SwipeMenuManager Menu => game.Read(() => SwipeMenuManager.Instance);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Dragging to the left turns to the next page and to the right to the previous one. A drag of
    /// 100 is too short and must not report any arrival, not even on the old page.
    /// </summary>
    [Theory]
    [InlineData(-400, new[] { Flags + 1 })]
    [InlineData(400, new[] { Flags - 1 })]
    [InlineData(-100, new int[0])]
    public void A_long_swipe_turns_the_page_and_a_short_one_glides_back(float distance, int[] expected)
    {
        game.Drag(new Vector2(0, OpenSky), new Vector2(distance, OpenSky));
        AssertRestsAfter(expected);
    }

    [Fact]
    public void A_button_crosses_several_pages_in_one_move_that_nothing_interrupts()
    {
        // The flags page is already open, so this tap reports nothing.
        game.Tap("to-flags");
        game.Tap("to-effects");
        // Both this tap and the drag after it come while the pages are moving and must be ignored.
        // Only the last page is reported, not those passed on the way.
        game.Tap("to-dragons");
        game.Drag(new Vector2(0, OpenSky), new Vector2(400, OpenSky));
        AssertRestsAfter([Last]);
    }

    [Fact]
    public void The_last_page_comes_back_from_a_drag_that_ends_beyond_it()
    {
        Open("effects");
        game.Press(new Vector2(0, OpenSky));
        game.Move(new Vector2(300, OpenSky));
        // Ends 400 to the left of the press, beyond the last page. The one arrival expected below
        // comes from Open, so gliding back adds none.
        game.Move(new Vector2(-400, OpenSky));
        game.Release();
        AssertRestsAfter([Last]);
    }

    [Fact]
    public void A_list_keeps_the_drags_along_it_and_gives_the_pages_those_across_it()
    {
        var list = game.Find("flag-list").Get<ScrollView>();
        // 600 along the list against 250 across it, so the list takes the whole drag and no page
        // turns.
        game.Drag(new Vector2(0, -300), new Vector2(-250, 300));
        game.Until(() => !list.IsMoving);
        AssertRestsAfter([]);
        var offset = list.Offset;
        Assert.True(offset > 500);

        // Now 500 across against 60 along: the page turns and the list must not move at all.
        game.Drag(new Vector2(200, 0), new Vector2(-300, -60));
        AssertRestsAfter([Flags + 1]);
        Assert.Equal(offset, list.Offset);
    }

    [Fact]
    public void A_carousel_settles_on_the_nearest_item_by_drag_and_on_the_next_by_wheel()
    {
        Open("dragons");
        game.Drag(new Vector2(300, 0), new Vector2(-150, 0));
        AssertShowsDragon(2);
        // A drag of 150 is not enough to leave the second dragon, so the carousel returns to it.
        game.Drag(new Vector2(0, 0), new Vector2(-150, 0));
        AssertShowsDragon(2);
        game.Wheel(Vector2.Zero, notches: -1);
        AssertShowsDragon(3);

        // Also looks up the next dragon, so the number given must not be that of the last one.
        void AssertShowsDragon(int number)
        {
            game.Wait(2);
            var (shown, neighbour) = (game.Find($"dragon-{number}"), game.Find($"dragon-{number + 1}"));
            Assert.Equal(0, shown.ScreenPosition.X, tolerance: 0.5f);
            Assert.Equal(1, shown.Scale.X, tolerance: 0.001f);
            Assert.Equal(0.8f, neighbour.Scale.X, tolerance: 0.001f);
        }
    }

    [Fact]
    public void A_shelf_passes_upright_drags_to_the_list_around_it()
    {
        ScrollView list = null!, shelf = null!;
        // A scene of its own beside the gallery: a sideways shelf inside an upright list, each
        // with content of 3000 in a window of 800.
        using var shop = Pilot.Launch(new PilotOptions
        {
            Scene = () =>
            {
                (list, shelf) = (Kit.List("list", 800, 800), Kit.Shelf("shelf", 800, 800).With(new ScrollController()));
                shelf.Content.Holding(Kit.Box(3000, 800));
                list.Content.Holding(shelf, Kit.Box(800, 3000));
                return list.Node;
            },
        });

        shop.Drag(new Vector2(300, 0), new Vector2(-100, 0));
        shop.Until(() => !shelf.IsMoving);
        var along = shelf.Offset;
        Assert.True(along > 300 && list.Offset == 0);

        // The drag starts on the shelf but runs 400 upwards and only 30 sideways, so the list
        // moves and the shelf keeps its offset.
        shop.Drag(new Vector2(0, -200), new Vector2(30, 200));
        Assert.True(list.Offset > 300 && shelf.Offset == along);
    }

    /// <summary>
    /// Waits until the menu accepts swipes again, since input during the move would be ignored. The
    /// arrival it causes stays in the list.
    /// </summary>
    private void Open(string page)
    {
        game.Tap($"to-{page}");
        game.Until(() => Menu.canSwipe);
    }

    /// <summary>
    /// The arrivals are not cleared between calls, so a second check in one test has to list the
    /// earlier pages too.
    /// </summary>
    private void AssertRestsAfter(int[] pages)
    {
        game.Wait(1);
        Assert.Equal(pages, arrivals);
        Assert.Equal(Vector2.Zero, Menu.Menus[Menu.CurrentIndex].Node.ScreenPosition);
        Assert.True(Menu.canSwipe);
    }
}
