using Tandorela.Engine;
using Tandorela.Game.Online;

namespace Tandorela.Game.Frame.Machines;

/// <summary>A step of a flow. Its machine keeps it, so its fields survive from one visit to the next.</summary>
public abstract class BaseState(string stateName)
{
    public string StateName => stateName;

    public virtual void StateEnter() => DeveloperLog.Log($"<color=orange>>{stateName} </color> ");

    public virtual void StateUpdate() { }

    public virtual void StateExit() { }
}

/// <summary>A state that knows its machine by the machine's own type.</summary>
public abstract class BaseState<TMachine>(string stateName, TMachine stateMachine) : BaseState(stateName) where TMachine
    : StateMachine
{
    protected TMachine Machine => stateMachine;

    protected World World => stateMachine.World;
}
