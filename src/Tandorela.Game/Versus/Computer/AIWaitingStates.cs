/*
 * Covers the time when the computer opponent makes no move. AIStartState settles its strength on
 * entry, then checks StartTheGame on each update and hands over to AIWaitForTurnState. That state
 * may send an emote or a gift both when it is entered and when it is left, and does not itself end
 * the wait.
 */
using Tandorela.Engine;
using Tandorela.Game.Economy.Gifts;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Computer;

/// <summary>Takes the strength of the selected profile, and waits for the match to begin.</summary>
public sealed class AIStartState(AIManager computer) : BaseState<AIManager>("AIStartState", computer)
{
    public override void StateEnter()
    {
        base.StateEnter();
        // With no profile selected the comparison is false and the computer plays Easy. The
        // strength is read only here, so a profile must be selected before this state is entered.
        var isStrong = AIPlayerData.Shared.selectedRandomAI?.Difficulty == AI_Difficulty.High;
        Machine.difficultyLevel = isStrong ? AIDifficultyLevel.Hard : AIDifficultyLevel.Easy;
    }

    public override void StateUpdate()
    {
        if (Machine.StartTheGame)
        {
            // Cleared before the change, so that one request starts one match and a later return
            // to this state waits again.
            Machine.StartTheGame = false;
            Machine.ChangeState(Machine.WaitForTurn);
        }
    }
}

/// <summary>The player's turn. Now and then the computer greets its beginning or its end, as a person would.</summary>
public sealed class AIWaitForTurnState(AIManager computer) : BaseState<AIManager>("WaitForTurnState", computer)
{
    private const float GreetingChance = 1 / 8f;
    private const int KnownEmotes = 30;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public override void StateEnter()
    {
        base.StateEnter();
        MaybeGreet();
    }

    public override void StateExit() => MaybeGreet();

    private void MaybeGreet()
    {
        // Draws from World.Decoration, whereas AIPlayState draws its skills from World.Chance.
        // Each call sends an emote with a chance of 1/8 × 1/2 = 1/16, a gift with another 1/16,
        // and otherwise nothing.
        var (chance, screen) = (World.Decoration, UI);
        if (!chance.Happens(GreetingChance))
        {
            return;
        }

        if (chance.Happens(0.5f))
        {
            screen.Emotes.Receive(chance.Range(0, KnownEmotes));
        }
        else
        {
            screen.Gifts.GiftReceive(chance.Range(0, GiftSystem.Table.Gifts.Length));
        }
    }
}
