/*
 * Checks the animations of the widgets by letting game time pass and reading scales, positions and
 * tints at chosen moments. Two tests use whole scenes or rigs, while the others put a single
 * component on a bare node through Stage. The waits are tied to the durations of the effects, so
 * changing a duration can make a check look at the wrong moment.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;
using Tandorela.Playtest.Gallery;

namespace Tandorela.Game.Tests.Widgets;

public sealed class MotionTests
{
    [Fact]
    public void A_row_is_revealed_once_but_its_wings_follow_it_in_and_out_of_view()
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = WidgetGallery.Build });
        game.Tap("to-ranks");
        var row = game.Find("milestone-Challenger");
        // No scrolling yet: the row is out of view, still small and with folded wings.
        AssertAfterWheel(0, scale: 0.85f, wings: 0);
        AssertAfterWheel(-20, scale: 1, wings: 1);
        // Scrolled back out of view, the row keeps its full size and only the wings fold again.
        AssertAfterWheel(20, scale: 1, wings: 0);

        void AssertAfterWheel(float notches, float scale, float wings)
        {
            game.Wheel(Vector2.Zero, notches);
            // Lets the scroll and the animations come to an end, because the scales are compared
            // exactly.
            game.Wait(2);
            Assert.Equal(scale, row.Scale.X);
            Assert.All(row.Get<CheckCorner>().animatedObjectsRight, wing => Assert.Equal(wings, wing.Scale.X));
        }
    }

    [Fact]
    public void A_group_enters_one_by_one_and_revisits_do_not_push_its_decorations_away()
    {
        using var game = Stage(new VisibleTween(), out var menu);
        // Ten buttons at height 400 and scale zero, so that any growth comes from the entrance.
        var buttons = game.Read(() => Enumerable.Range(0, 10).Select(_ => new Node().At(0, 400).Scaled(0)).ToList());
        game.Do(() => menu.Holding(buttons).Run(VisibleTween.ScaleGroupController(buttons)));
        game.Wait(0.25f);
        // After a quarter of a second the first button is growing and the last has not begun,
        // which rules out a common start.
        Assert.True(buttons[0].Scale.X > 0 && buttons[^1].Scale.X == 0);

        for (var visit = 0; visit < 5; visit++)
        {
            game.Do(() => menu.HomeMoveSpritePingPong(buttons, 1.05f));
            game.Wait(1.9f);
            // The upper bound is 400 times 1.05. If a visit took the displaced height as its new
            // rest, the second could climb to 400 × 1.05 × 1.05 = 441.
            Assert.InRange(buttons[0].Y, 400.1f, 420);
        }

        Assert.All(buttons, button => Assert.Equal(Vector2.One, button.Scale));
    }

    [Fact]
    public void Shines_sweep_one_after_another_when_their_time_comes()
    {
        Shine[] shines = [new(), new()];
        using var game = Stage<Component>(new ShinyEffectMove { allShinyGroup = shines }, out _);
        // The seconds add up: nothing at 4.5, the first shine at 5.5, the second at 6.5, nothing
        // at 7.5 and the first again at 10.5. An index of -1 means that no shine is moving.
        foreach (var (seconds, sweeping) in new[] { (4.5f, -1), (1, 0), (1, 1), (1, -1), (3, 0) })
        {
            game.Wait(seconds);
            Assert.Equal(sweeping, Array.FindIndex(shines, shine => shine.Position > 0));
        }
    }

    [Fact]
    public void A_timer_pulses_through_both_colours_and_gets_its_own_back()
    {
        var fill = new Image();
        using var game = Stage(
            new SliderColorController
            {
                fillAreaImage = fill,
                startColor = Color.Green,
                endColor = Color.Red,
                colorChangeTime = 1,
            },
            out var pulse);
        // One colour change takes a second, so the limit leaves a tenth to spare. Red must be
        // reached first and green after it.
        game.Until(() => fill.Tint.R > 0.95f, seconds: 1.1f);
        game.Until(() => fill.Tint.G > 0.95f, seconds: 1.1f);
        // Switching the component off has to restore the tint the image had before, whatever the
        // pulse was showing.
        game.Do(() => pulse.Enabled = false);
        Assert.Equal(Color.White, fill.Tint);
    }

    [Fact]
    public void A_rig_replays_its_clip_and_relays_it_once_each_time_it_is_shown()
    {
        List<string> heard = [];
        // The named event and the end of the clip write to the same list, so their order is
        // checked along with their number.
        var relay = new SpineEventController { spineAnimName = "skill", spineEvents = [new("Pop", () => heard.Add("pop"))] };
        relay.spineEndEvent.Bind(() => heard.Add("end"));
        using var game = Pilot.Launch(new PilotOptions { Scene = () => Kit.Rig("dragon-fire", 400).With(relay).Node });
        game.Wait(6);
        // Hiding and showing must start the clip again without binding the events twice, which
        // would add extra entries to the list.
        game.Do(relay.Node.Hide);
        game.Do(relay.Node.Show);
        game.Wait(6);
        Assert.Equal(["pop", "end", "pop", "end"], heard);
    }

    /// <summary>
    /// Launches a scene of one node that holds the component, and hands it back typed. The scene's
    /// lambda uses the component parameter because C# does not let a lambda capture an out
    /// parameter.
    /// </summary>
    private static Pilot Stage<T>(T component, out T staged) where T : Component
    {
        staged = component;
        return Pilot.Launch(new PilotOptions { Scene = () => new Node().With(component) });
    }
}
