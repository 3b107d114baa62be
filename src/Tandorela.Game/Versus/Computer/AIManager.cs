using Tandorela.Engine;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Boosts;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Computer;

/// <summary>The computer opponent. It is switched on once a match against it is made, and plays by the player's rules.</summary>
public sealed class AIManager : StateMachine, ISingleton
{
    private static InGameUIManager UI => InGameUIManager.Instance;

    public AIManager()
    {
        Start = new AIStartState(this);
        WaitForTurn = new AIWaitForTurnState(this);
        Play = new AIPlayState(this);
    }

    public AIStartState Start { get; }

    public AIWaitForTurnState WaitForTurn { get; }

    public AIPlayState Play { get; }

    public Boost BoostSO { get; } = new FourHeadRocket();

    /// <summary>The hard computer's weighted skills, which each choice leaves sorted.</summary>
    public AISkillData[] AISkillData { get; } = Computer.AISkillData.Table();

    public AIDifficultyLevel difficultyLevel { get; set; }

    public bool StartTheGame { get; set; }

    /// <summary>Shows the charge of its boost.</summary>
    public void ControlBoost() => UI.ShowOpponentBoost(BoostSO.questCurrentCount);

    /// <summary>Its last move has settled and left it another.</summary>
    public void ContinueTurn() => Play.MoveAgain();

    /// <summary>Drops the move that it was about to make.</summary>
    public void StopThinking() => StopRoutines();

    protected override BaseState GetInitializeState() => Start;
}

/// <summary>Which search the computer plays with.</summary>
public enum AIDifficultyLevel
{
    Easy,
    Hard,
}
