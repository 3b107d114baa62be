/*
 * Checks in what order components hear their hooks, by comparing what Probe components log with
 * exact strings. A test builds nodes in the world that Stage begins on first use, steps frames or
 * calls World directly, and then reads the log through Logged, which also empties it. Where the
 * setup itself logs something, Log.Clear drops it before the part under test. Manager, Keeper and
 * Tally are three kinds of shared state whose lifetimes are compared: bound to a scene, kept
 * across scenes, and plain data held per world.
 */
using System.Numerics;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tests.Scenes;

public sealed class LifecycleTests : Stage
{
    [Fact]
    public void A_scene_runs_creation_hooks_in_the_builders_order_and_then_starts()
    {
        // The probe "a" is built first but its node is the second child, so the expected order
        // shows that creation follows the building and not the sibling order.
        Scenes["one"] = () =>
        {
            var onTop = new Node().With(new Probe("a", Log));
            return new Node().Holding(new Node().With(new Probe("b", Log)), onTop);
        };
        World.Scenes.Load("one");
        // Load only asks for the scene; the nodes get their hooks in the next Step.
        Assert.Empty(Log);

        Step();
        // Create and enable come as a pair for each component, and no start runs before the last
        // pair is through.
        Assert.Equal("a.create a.enable b.create b.enable a.start b.start a.update b.update", Logged());
    }

    [Fact]
    public void A_component_that_is_switched_off_is_created_but_starts_only_once_it_is_enabled()
    {
        var probe = Live().Add(new Probe("a", Log) { Enabled = false });
        Step();
        Assert.Equal("a.create", Logged());

        probe.Enabled = true;
        // There is no Step in between, so the enable hook must run inside the setter, while start
        // waits for the next frame.
        Assert.Equal("a.enable", Logged());
        Step(2);
        Assert.Equal("a.start a.update a.update", Logged());
    }

    [Fact]
    public void Enabling_and_disabling_go_through_a_parent_at_once_and_creation_happens_once()
    {
        // The node of "b" is hidden in its own right, so showing the parent does not reach it and
        // "b" stays out of both logs.
        var parent = Live().Hidden().Holding(new Node().With(new Probe("a", Log)), new Node().Hidden().With(new Probe("b", Log)));
        Assert.Empty(Log);

        parent.Show();
        parent.Hide();
        parent.Show();
        Assert.Equal("a.create a.enable a.disable a.enable", Logged());
        Step();
        Assert.Equal("a.start a.update", Logged());
    }

    [Fact]
    public void What_is_destroyed_or_hidden_during_creation_does_not_start()
    {
        // The parent is hidden while the nodes are put together, which holds the hooks back until
        // Show releases them in one go.
        var (scene, doomed, hidden) = (Live().Hidden(), new Node(), new Node());
        doomed.Add(new Probe("a", Log) { WhenCreated = doomed.Destroy });
        hidden.Add(new Probe("b", Log));
        scene.Add(new Probe("c", Log) { WhenCreated = hidden.Hide });
        scene.Holding(doomed, hidden).Show();
        Step();

        // Destroyed in its own create hook, "a" skips enable. "b" is already enabled when the
        // create hook of "c" hides it, so it gets a disable, and only "c" lives to start.
        Assert.Equal("a.create a.destroy b.create b.enable c.create b.disable c.enable c.start c.update", Logged());
    }

    [Fact]
    public void Moving_between_running_parents_keeps_local_values_appends_last_and_runs_no_hook()
    {
        var node = Live().At(5, 7).With(new Probe("a", Log));
        var parent = Live().At(100, 0).Scaled(2).Holding(new Node());
        Log.Clear();

        node.SetParent(parent);
        Assert.Empty(Log);
        // The parent already holds one child, hence index 1. The screen position is the parent's
        // plus the scaled local one: 100 + 2 * 5 = 110 and 0 + 2 * 7 = 14.
        Assert.Equal((1, new Vector2(5, 7), new Vector2(110, 14)), (node.SiblingIndex, node.Position, node.ScreenPosition));
    }

    [Fact]
    public void The_old_scene_is_gone_before_the_new_one_is_created_but_persistent_nodes_stay()
    {
        // The builder runs again on Reload and makes a second Keeper too. The expected log has no
        // create for it, and Instance is still the first.
        Scenes["one"] = () => new Node().Holding(
            new Node().With(new Manager("scene", Log)),
            new Node().With(new Keeper("keeper", Log)).Holding(new Node("luggage")));
        World.Scenes.Load("one");
        Step();
        var (manager, keeper) = (Manager.Instance, Keeper.Instance);
        Tally.Shared.Count = 3;
        Log.Clear();

        World.Scenes.Reload();
        Step();
        Assert.Equal("scene.disable scene.destroy scene.create scene.enable scene.start keeper.update scene.update", Logged());
        Assert.NotSame(manager, Manager.Instance);
        Assert.Same(keeper, Keeper.Instance);
        Assert.True(keeper.Node.Children[0].IsActive);
        Assert.Equal(3, Tally.Shared.Count);

        Manager.Instance.Node.Destroy();
        Assert.Null(Manager.Live);
    }

    [Fact]
    public void A_held_load_waits_at_nine_tenths_until_it_is_allowed()
    {
        Scenes["one"] = () => new Node();
        var load = World.Scenes.Load("one", held: true);
        Step(3);
        // Three frames do not finish a held load, and the scene does not count as current until it
        // is allowed; then one frame is enough.
        Assert.Equal((0.9f, ""), (load.Progress, World.Scenes.Current));

        load.AllowActivation = true;
        Step();
        Assert.Equal((true, "one"), (load.IsDone, World.Scenes.Current));
    }

    [Fact]
    public void Closing_the_window_loses_focus_pauses_and_then_quits()
    {
        Live().Add(new Probe("a", Log));
        Log.Clear();
        World.Quit();
        // Quit sends all three hooks before it returns, without a Step.
        Assert.Equal("a.focus-lost a.paused a.quit", Logged());
    }

    [Fact]
    public void A_game_put_away_twice_and_taken_out_hears_of_each_change_once()
    {
        Live().Add(new Probe("a", Log));
        Log.Clear();
        World.SetPaused(true);
        World.SetPaused(true);
        World.SetPaused(false);
        Assert.Equal("a.paused a.resumed", Logged());
    }

    [Fact]
    public void An_unfocused_game_goes_on_stepping()
    {
        var probe = Live().Add(new Probe("a", Log));
        var routine = probe.Run(HalfASecond());
        // This frame takes the start hook out of the way, so that the log after Clear holds
        // updates only.
        Step();
        Log.Clear();

        World.SetFocus(false);
        // One second is 64 frames, and the routine needs 32 of them.
        Play(1);
        Assert.StartsWith("a.focus-lost a.update a.update", Logged(), StringComparison.Ordinal);
        Assert.True(routine.IsDone);

        static IEnumerator<Wait> HalfASecond()
        {
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_hook_that_throws_is_a_fault_and_the_others_still_run()
    {
        Live().With(new Probe("a", Log) { WhenUpdated = () => throw new InvalidOperationException() }).With(new Probe("b", Log));
        Step();
        Assert.EndsWith("a.update b.update", Logged(), StringComparison.Ordinal);
        // Take also removes the fault; left in place, it would fail the test in Stage.Dispose.
        Assert.Single(World.Faults.Take());
    }

    [Fact]
    public void Two_worlds_share_no_instance_and_no_data()
    {
        Live().Add(new Manager("a", Log));
        Tally.Shared.Count = 5;

        using var other = NewWorld();
        // Entering the other world changes what Live and Shared look up, and leaving the scope
        // brings the first world's values back.
        using (other.Enter())
        {
            Assert.Null(Manager.Live);
            Assert.Equal(0, Tally.Shared.Count);
        }

        Assert.Equal(5, Tally.Shared.Count);
    }

    [Fact]
    public void Listeners_may_change_during_their_own_dispatch_and_bindings_outlive_them()
    {
        // Reading the property begins and enters a world, which nothing else in this test would
        // do.
        _ = World;
        var signal = new Signal();
        // In the first Raise the removed "second" still runs and the new "late" does not, so a
        // dispatch keeps to the listeners it began with. The second Raise finds "late" alone,
        // while the binding has survived RemoveListeners and still comes first.
        signal.Listen(() =>
        {
            signal.RemoveListeners();
            signal.Listen(() => Log.Add("late"));
        });
        signal.Listen(() => Log.Add("second"));
        signal.Bind(() => Log.Add("bound"));

        signal.Raise();
        signal.Raise();
        Assert.Equal("bound second bound late", Logged());
    }

    private sealed class Manager(string name, List<string> log) : Probe(name, log), ISingleton;

    private sealed class Keeper(string name, List<string> log) : Probe(name, log), IPersistentSingleton;

    /// <summary>
    /// Nobody constructs it here: Shared supplies one for the entered world, and its count begins
    /// at 0.
    /// </summary>
    private sealed class Tally : IDataAsset
    {
        public int Count { get; set; }
    }
}
