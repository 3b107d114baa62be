/*
 * Checks how pointer input reaches buttons and scrolling lists. Gesture moves, presses and
 * releases the pointer with a step of the world after each change, and a clicked button writes its
 * name to the log. Logged returns what was written since it was last asked, so an empty string
 * means that nothing was clicked.
 */
using System.Numerics;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Tests.Input;

public sealed class PointerTests : Stage
{
    /// <summary>
    /// Nodes that are hidden, masked or opted out let the click through to the bottom button. One
    /// that is not interactable still takes the hit, so neither button is clicked.
    /// </summary>
    [Theory]
    [InlineData("nothing", "top")]
    [InlineData("scale 0", "bottom")]
    [InlineData("inactive", "bottom")]
    [InlineData("group does not block", "bottom")]
    [InlineData("opts out", "bottom")]
    [InlineData("masked away", "bottom")]
    [InlineData("not interactable", "")]
    public void A_click_goes_to_the_topmost_node_that_takes_hits(string change, string clicked)
    {
        Button("bottom", Live());
        var group = Live();
        var top = Button("top", group);
        group.Scale = new Vector2(change == "scale 0" ? 0 : 1);
        group.Active = change != "inactive";
        group.BlocksPointer = change != "group does not block";
        group.Interactable = change != "not interactable";
        // Moved by 40, the button spans x from -10 to 90 and still covers the origin, so the shift
        // alone does not change who is hit.
        group.At(40, 0).Add(new Mask { Enabled = change == "masked away" });
        top.TakesHits = change != "opts out";

        Gesture(Vector2.Zero);
        Assert.Equal(clicked, Logged());
    }

    [Fact]
    public void In_a_list_a_shaky_click_stays_a_click_and_a_drag_scrolls_instead()
    {
        var list = List();
        // At the start the 2000 tall content hangs from the top of the 400 tall list, its middle
        // at -800, so y = 800 puts the row at the origin.
        Button("row", list.Content).Y = 800;

        Gesture(Vector2.Zero, new Vector2(8, 12));
        Assert.Equal(("row", 1), (Logged(), list.Position));

        Gesture(Vector2.Zero, new Vector2(0, 30), new Vector2(0, 5000));
        Play(3);
        // Position runs from 1 at the start to 0 at the end. The huge drag overshoots, and three
        // seconds let the list settle with both lower edges level.
        Assert.Equal(("", 0, false), (Logged(), list.Position, list.IsMoving));
        Assert.Equal(list.Node.ScreenRect.Min.Y, list.Content.ScreenRect.Min.Y);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_end()
    {
        var list = List();
        World.Input.MovePointer(Vector2.Zero);
        World.Input.TurnWheel(-2);
        Play(1);
        Assert.Equal(2 * ScrollView.WheelStep, list.Offset, tolerance: 0.1);

        World.Input.TurnWheel(50);
        Play(1);
        // Fifty notches back are far more than the two turned before; the offset stops at 0.
        Assert.Equal(0, list.Offset, tolerance: 0.1);
    }

    [Fact]
    public void A_button_shows_a_hand_and_does_not_click_when_it_is_released_elsewhere()
    {
        var button = Button("a", Live()).Get<Button>();
        World.Input.MovePointer(Vector2.Zero);
        Step();
        Assert.Equal((Cursor.Hand, ControlState.Hovered), (World.Input.Cursor, button.State));

        Gesture(Vector2.Zero, new Vector2(400, 0));
        Assert.Equal(("", Cursor.Arrow, ControlState.Idle), (Logged(), World.Input.Cursor, button.State));
    }

    /// <summary>
    /// Holding returns the parent, so the new button is fetched as its last child.
    /// </summary>
    private Node Button(string name, Node parent) =>
        parent.Holding(new Node(name).Sized(100).With(new Button().Does(() => Log.Add(name)))).Children[^1];

    private ScrollView List() => Live().Sized(400).Add(new ScrollView { Content = new Node().Sized(400, 2000) });

    private void Gesture(params Vector2[] points)
    {
        foreach (var point in points)
        {
            World.Input.MovePointer(point);
            // Pressing again while the pointer is down continues the same gesture, so several
            // points make one drag.
            World.Input.PressPointer();
            Step();
        }

        World.Input.ReleasePointer();
        Step();
    }
}
