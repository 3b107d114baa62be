/*
 * Checks when routines run, wait, stop and fail. Steps is the routine that most tests use: it logs
 * the frame number at its start and after each wait, so the log shows how long each wait took.
 * Routines run on a probe component made in the constructor, and Play or Step moves the world's
 * clock.
 */
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tests.Routines;

public sealed class RoutineTests : Stage
{
    private readonly Component host;

    public RoutineTests() => host = Live().Add(new Probe("host", []));

    [Fact]
    public void A_routine_runs_at_once_and_each_wait_lasts_as_long_as_it_says()
    {
        var quarter = Wait.Seconds(0.25f);
        host.Run(Steps(Wait.NextFrame, Wait.Seconds(0), quarter, quarter, Wait.Until(() => true), Wait.EndOfFrame));
        Assert.Equal("0", Logged());

        Play(1);
        // Next frame and zero seconds take one frame each, and each quarter second takes 16,
        // though both use the same wait object. A condition that already holds and the end of the
        // frame pass within frame 34.
        Assert.Equal("1 2 18 34 34 34", Logged());
    }

    [Fact]
    public void Only_real_seconds_pass_while_the_clock_is_paused()
    {
        World.Clock.Scale = 0;
        var (scaled, real) = (host.Run(Steps(Wait.Seconds(0.1f))), host.Run(Steps(Wait.RealSeconds(0.1f))));
        Play(1);
        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
    }

    [Fact]
    public void A_routine_can_wait_for_one_on_another_host_even_if_that_is_stopped()
    {
        var other = Live().Add(new Probe("other", []));
        var waiter = host.Run(Steps(other.Run(Steps(Wait.Seconds(100)))));
        Step(5);
        Assert.False(waiter.IsDone);

        // Destroying the node stops the inner routine long before its 100 s are over, and a
        // stopped routine counts as done for whoever waits on it.
        other.Node.Destroy();
        Step();
        Assert.True(waiter.IsDone);
    }

    [Theory]
    [InlineData("hide", true)]
    [InlineData("destroy", true)]
    [InlineData("stop", true)]
    [InlineData("disable", false)]
    public void Routines_stop_with_their_node_but_not_with_their_component(string what, bool stops)
    {
        host.Run(Steps(Wait.For(Steps(Wait.NextFrame))));
        // Both the outer and the nested routine log 0 at once; clearing leaves just what runs
        // after the change.
        Log.Clear();
        Action end = what switch
        {
            "hide" => host.Node.Hide,
            "destroy" => host.Node.Destroy,
            "stop" => host.StopRoutines,
            _ => () => host.Enabled = false,
        };
        end();
        // Showing the node again must not revive routines that hiding stopped. Where they survive,
        // the inner and the outer both log 1 in the next frame.
        host.Node.Show();
        Step();

        Assert.Equal(stops ? "" : "1 1", Logged());
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        var failing = host.Run(Steps(Wait.NextFrame, Wait.For(Task.FromException(new IOException())), Wait.NextFrame));
        host.Run(Steps(Wait.NextFrame, Wait.NextFrame));
        Step(3);

        // Both log 0 and 1; then the failed task ends the first, and the second alone reaches 2.
        Assert.Equal("0 0 1 1 2", Logged());
        Assert.True(failing.IsDone);
        Assert.IsType<IOException>(Assert.Single(World.Faults.Take()).Cause);
    }

    [Fact]
    public void An_await_resumes_on_the_worlds_thread_after_its_node_is_gone_and_its_failure_is_only_a_fault()
    {
        var thread = Environment.CurrentManagedThreadId;
        // The operation starts on the world's thread, and its half second fits in the one second
        // played. Forget sends its exception to the world's faults.
        World.Post(() => Operation().Forget());
        host.Node.Destroy();
        Play(1);

        Assert.Equal("42 True True", Logged());
        Assert.IsType<IOException>(Assert.Single(World.Faults.Take()).Cause);

        async Task Operation()
        {
            var answer = await World.Outside.Run(_ => Task.FromResult(42));
            await World.After(Wait.Seconds(0.5f));
            Log.Add($"{answer} {Environment.CurrentManagedThreadId == thread} {World.Current == World}");
            throw new IOException();
        }
    }

    /// <summary>Logs the frame at its start and after each wait.</summary>
    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        Log.Add($"{World.Clock.Frame}");
        foreach (var wait in waits)
        {
            yield return wait;
            Log.Add($"{World.Clock.Frame}");
        }
    }
}
