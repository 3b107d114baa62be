namespace Tandorela.Game.Versus.Computer;

/// <summary>Takes the strength of the selected profile, and waits for the match to begin.</summary>
public sealed class AIStartState(AIManager computer) : BaseState<AIManager>("AIStartState", computer)
{
    public override void StateEnter()
    {
        base.StateEnter();
        var isStrong = AIPlayerData.Shared.selectedRandomAI?.Difficulty == AI_Difficulty.High;
        Machine.difficultyLevel = isStrong ? AIDifficultyLevel.Hard : AIDifficultyLevel.Easy;
    }

    public override void StateUpdate()
    {
        if (Machine.StartTheGame)
        {
            Machine.StartTheGame = false;
            Machine.ChangeState(Machine.WaitForTurn);
        }
    }
}

/// <summary>The player's turn.</summary>
public sealed class AIWaitForTurnState(AIManager computer) : BaseState<AIManager>("WaitForTurnState", computer);
