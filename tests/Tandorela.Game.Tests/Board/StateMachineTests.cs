/*
 * Checks the order in which a state machine calls its states and itself, and which mode logs the
 * states it enters. The machine and its states write to one shared list, so the list shows how
 * their calls interleave. Launching the game starts the machine and runs its first update, and
 * later changes are made by hand through the pilot.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Machines;

namespace Tandorela.Game.Tests.Board;

public sealed class StateMachineTests
{
    private readonly List<string> log = [];

    [Fact]
    public void A_machine_enters_its_first_state_before_its_own_start_and_a_nested_change_wins()
    {
        var first = new State("first", log);
        var machine = new Machine(first, log);
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node().With(machine) });
        Assert.Equal(["enter first", "start", "update first", "update"], log);
        Assert.Null(machine.PreviousState);

        log.Clear();
        var last = new State("last", log);
        // The lambda runs inside the state's own StateEnter, so this change starts before the
        // outer one has returned.
        var passing = new State("passing", log, () => machine.ChangeState(last));
        game.Do(() => machine.ChangeState(passing));
        // The outer change must not write its own states after the nested one, or the machine
        // would end in passing.
        Assert.Equal((passing, last), (machine.PreviousState, machine.CurrentState));

        // Changing to the current state is not skipped: it exits and enters again, which gives the
        // last two entries.
        game.Do(() => machine.ChangeState(last));
        Assert.Equal(["exit first", "enter passing", "exit passing", "enter last", "exit last", "enter last"], log);
    }

    [Theory]
    [InlineData(GameModType.DeveloperMode, 1)]
    [InlineData(GameModType.ProductMode, 0)]
    [InlineData(GameModType.OfflineMode, 0)]
    public void Only_the_developer_mode_logs_each_state_that_is_entered(GameModType mode, int lines)
    {
        var machine = new Machine(new Plain(), log);
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node().With(machine), RunMode = mode });
        // The whole line must match, including the space at its end. The one entry comes from the
        // initial state.
        Assert.Equal(lines, game.Log.Split(Environment.NewLine).Count(line => line == "<color=orange>>PlainState </color> "));
    }

    /// <summary>
    /// Overrides no hook, so the logged line cannot come from the test's own code.
    /// </summary>
    private sealed class Plain() : BaseState("PlainState");

    private sealed class Machine(BaseState first, List<string> log) : StateMachine
    {
        protected override BaseState GetInitializeState() => first;

        protected override void MachineStart() => log.Add("start");

        protected override void MachineUpdate() => log.Add("update");
    }

    private sealed class State(string name, List<string> log, Action? whenEntered = null) : BaseState(name)
    {
        public override void StateEnter()
        {
            log.Add($"enter {StateName}");
            // Runs after the entry is logged, so that "enter passing" comes before whatever the
            // nested change adds.
            whenEntered?.Invoke();
        }

        public override void StateUpdate() => log.Add($"update {StateName}");

        public override void StateExit() => log.Add($"exit {StateName}");
    }
}
