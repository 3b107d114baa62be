using System.Numerics;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Playtest;

public sealed partial class Pilot
{
    /// <summary>Waits until the named node would take a tap, scrolling to it if need be, and taps it.</summary>
    public void Tap(string name)
    {
        Node? target = null;
        // A list that still glides would carry another row under the finger before it lifts.
        Until(() => (target = Named(name).FirstOrDefault(node => TakesTap(node) && !IsGliding(node))) is not null
            || ScrollTowards(name), what: $"\"{name}\" takes a tap");
        Press(target!.ScreenRect.Centre);

        // A target that is still sliding in is followed, as an eye would.
        World.Input.MovePointer(target.FindAbove<IDragHandler>() is null ? target.ScreenRect.Centre : World.Input.Pointer);
        Release();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Move(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Release();
    }

    public void Press(Vector2 point)
    {
        World.Input.MovePointer(point);
        World.Input.PressPointer();
        Step();
    }

    public void Move(Vector2 point)
    {
        World.Input.MovePointer(point);
        Step();
    }

    public void Release()
    {
        World.Input.ReleasePointer();
        World.Input.LosePointer();
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        World.Input.MovePointer(point);
        World.Input.TurnWheel(notches);
        World.Input.LosePointer();
        Step();
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    public void Press(Key key, bool shift = false)
    {
        World.Input.PressKey(key, shift);
        Step();
    }

    /// <summary>Taps a text field and replaces what it holds.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Press(Key.SelectAll);
        Type(text);
    }

    private static bool IsGliding(Node node)
    {
        for (var list = node.FindAbove<ScrollView>(); list is not null; list = list.Node.Parent?.FindAbove<ScrollView>())
        {
            if (list.IsMoving)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns the wheel over the list that hides the node. It answers false, so that the caller keeps waiting.</summary>
    private bool ScrollTowards(string name)
    {
        var node = Named(name).FirstOrDefault();
        for (var list = node?.FindAbove<ScrollView>(); list is not null; list = list.Node.Parent?.FindAbove<ScrollView>())
        {
            var (window, way) = (list.Node.ScreenRect, node!.ScreenRect.Centre - list.Node.ScreenRect.Centre);
            var (distance, room) = list.Horizontal ? (-way.X, window.Width) : (way.Y, window.Height);
            if (!list.IsMoving && MathF.Abs(distance) > room / 4
                && World.Input.HitTest(window.Centre)?.IsUnder(list.Node) == true)
            {
                World.Input.MovePointer(window.Centre);
                World.Input.TurnWheel(distance / ScrollView.WheelStep);
            }
        }

        return false;
    }
}
