using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Rules;

/// <summary>Waits for a match against the computer to begin, and pays its egg. Online the server's message moves on.</summary>
public sealed class PlayerStartState(PlayerManager player) : BaseState<PlayerManager>("PlayerStartState", player)
{
    private static GameManager Match => GameManager.Instance;

    public override void StateUpdate()
    {
        if (Machine.StartTheGame)
        {
            Machine.StartTheGame = false;
            Machine.ChangeState(Machine.CreatePuzzle);
            Match.PayForMatch().Forget();
        }
    }
}

/// <summary>Announces the first turn and drops in the start board.</summary>
public sealed class CreatePuzzleState(PlayerManager player) : BaseState<PlayerManager>("CreatePuzzle", player)
{
    private const float textWaitTime = 2.5f;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public override void StateEnter()
    {
        base.StateEnter();
        Machine.Run(CreatePuzzle());
    }

    private IEnumerator<Wait> CreatePuzzle()
    {
        var screen = UI;
        screen.AnnounceFirstTurn();
        yield return Wait.Seconds(textWaitTime);
        yield return Wait.For(BoardData.Shared.CreateDots(Machine.StartBoard));
        screen.OpenFirstTurn();
        Machine.ChangeState(Machine.CheckMatches);
    }
}

/// <summary>Lasts from the first move to the end of the match.</summary>
public sealed class CheckMatchesState(PlayerManager player) : BaseState<PlayerManager>("CheckMatches", player)
{
    public override void StateEnter()
    {
        base.StateEnter();
        Machine.BeginTurn();
    }
}
