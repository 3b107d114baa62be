using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Machines;

/// <summary>
/// The base of every flow. There is no transition table and no queue: a change asked for inside a state's hook runs at once,
/// nested in it. A machine that is destroyed does not exit its state.
/// </summary>
public abstract class StateMachine : Component
{
    public BaseState? CurrentState { get; private set; }

    /// <summary>The state before the last change; null until the first.</summary>
    public BaseState? PreviousState { get; private set; }

    /// <summary>Changing to the current state exits it and enters it again.</summary>
    public void ChangeState(BaseState thisState)
    {
        PreviousState = CurrentState;
        CurrentState?.StateExit();
        CurrentState = thisState;
        thisState.StateEnter();
    }

    protected virtual void MachineStart() { }

    protected virtual void MachineUpdate() { }

    protected virtual BaseState? GetInitializeState() => null;

    protected sealed override void OnStart()
    {
        CurrentState = GetInitializeState();
        CurrentState?.StateEnter();
        MachineStart();
    }

    protected sealed override void OnUpdate()
    {
        CurrentState?.StateUpdate();
        MachineUpdate();
    }
}
