/*
 * Checks the timing of tweens, sequences and easings on one node that runs from the constructor
 * on. Frames of 1/64 second make the durations whole numbers of frames, so most positions are
 * compared exactly.
 */
using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Engine.Tests.Tweens;

public sealed class TweenTests : Stage
{
    private readonly Node node;

    public TweenTests() => node = Live();

    [Fact]
    public void A_node_is_tweening_from_the_call_through_delays_and_chains_even_while_hidden()
    {
        // One second each of delay, move and scaling makes 192 frames. OnStart runs after the
        // delay, so the move sets out from 50 and not from where the node stood at the call.
        node.Hidden().MoveXTo(100, 1).Delay(1).OnStart(() => node.X = 50).Then(() => node.ScaleTo(0, 1));
        for (var frame = 0; frame < 3 / Frame; frame++)
        {
            Assert.True(node.IsTweening());
            // X is checked at frame 96 only, half a second into the move, where it is halfway from
            // 50 to 100.
            Assert.True(frame != 1.5f / Frame || node.X == 75);
            Step();
        }

        Assert.Equal((false, 100, Vector2.Zero), (node.IsTweening(), node.X, node.Scale));
    }

    [Fact]
    public void On_one_property_the_newer_tween_wins_although_it_ends_first()
    {
        node.MoveTo(new Vector2(100, 100), 2).Then(() => Log.Add("older"));
        Play(0.5f);
        // Takes over X alone. The older tween goes on with Y to 100 and still completes, but must
        // not pull X back when the newer one ends at 1 second.
        node.MoveXTo(-10, 0.5f);
        Play(2);

        Assert.Equal((new Vector2(-10, 100), "older"), (node.Position, Logged()));
    }

    [Theory]
    [InlineData("node")]
    [InlineData("all")]
    [InlineData("destroy")]
    public void Cancelling_fires_no_completion(string how)
    {
        // Half of the fade is done when it is cancelled, so Alpha has to stay at 0.5 while time
        // runs past both ends.
        node.FadeTo(0, 1).Then(() => Log.Add("fade"));
        node.Sequence().Pause(1).Call(() => Log.Add("step")).Then(() => Log.Add("sequence"));
        Play(0.5f);
        (how switch { "node" => node.CancelTweens, "all" => World.Tweens.CancelAll, _ => (Action)node.Destroy })();
        Play(2);

        Assert.Equal((0.5f, false, ""), (node.Alpha, node.IsTweening(), Logged()));
    }

    [Fact]
    public void A_sequence_makes_neighbouring_calls_in_one_frame_and_waits_for_its_tweens()
    {
        void Mark() => Log.Add($"{World.Clock.Frame}");
        node.Sequence().Call(Mark).Call(Mark).Play(() => node.RotateTo(90, 0.25f)).Call(Mark).Then(Mark);
        Play(1);
        // The rotation takes 16 frames, 2 to 17, so the calls after it fall in frame 18.
        Assert.Equal("1 1 18 18", Logged());
    }

    [Fact]
    public void A_ping_pong_ends_where_it_began_and_a_loop_goes_on()
    {
        node.MoveXTo(100, 0.5f).PingPong(2);
        node.MoveYTo(100, 1).Loop();
        Play(0.75f);
        // At 0.75 seconds X has reached 100 and is halfway back.
        Assert.Equal(50, node.X);

        Play(1.5f);
        // After 2.25 seconds the loop is a quarter into its third round, hence Y at 25. A loop
        // keeps the node tweening but does not count as settling.
        Assert.Equal((new Vector2(0, 25), true, false), (node.Position, node.IsTweening(), node.IsSettling()));
    }

    [Fact]
    public void A_path_is_travelled_at_an_even_speed_facing_ahead()
    {
        // The points lie 10, 50 and 140 apart on a line of 200, so half the time gives 100 only if
        // the speed ignores their spacing. Straight up is 90 degrees.
        node.MoveAlong(Curve.Spline(Vector2.Zero, new Vector2(0, 10), new Vector2(0, 60), new Vector2(0, 200)), 1,
            facesAhead: true);
        Play(0.5f);
        Assert.Equal(100, node.Y, tolerance: 1);
        Assert.Equal(90, node.Rotation, tolerance: 0.1);
    }

    /// <summary>
    /// With power n, an ease in gives 0.5 to the n and an ease out gives 1 minus that: InQuad 0.25,
    /// OutCubic 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    public void An_easing_is_halfway_in_time_where_its_power_puts_it(Ease ease, float halfway) =>
        Assert.Equal(halfway, ease.At(0.5f), tolerance: 1e-6);

    [Fact]
    public void Every_easing_runs_from_nought_to_one_without_a_jump()
    {
        // Step is left out because jumping is what it does. The others are sampled every 0.001,
        // where a change below 0.02 still allows a steep slope.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            var values = Enumerable.Range(0, 1001).Select(i => ease.At(i / 1000f)).ToList();
            Assert.True(values.Zip(values.Skip(1), (a, b) => MathF.Abs(a - b)).Max() < 0.02f, $"{ease} jumps");
        }
    }
}
