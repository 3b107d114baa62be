using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Versus.Computer;

namespace Tandorela.Game.Versus.Rules;

// Counting moves, and the turn rules of a match against the computer.
public sealed partial class GameManager
{
    private static AIManager Computer => AIManager.Instance;

    /// <summary>Whether the move under way counts. One that makes a special element does not.</summary>
    public bool DecreaseLocalMoveCount { get; set; } = true;

    /// <summary>Whether a swap, blast, hammer blow, skill or boost has begun and is not over yet.</summary>
    public static bool IsMoveRunning => Board.IsBusy || Board.collapsing || UI.popAnimationPlay;

    /// <summary>Counts a move of either side once it has settled.</summary>
    public IEnumerator<Wait> CheckPlayerTurn()
    {
        yield return Wait.While(() => UI.popAnimationPlay);
        if (GameEnd)
        {
            yield break;
        }

        if (IsOnline)
        {
            ReportMove();
            yield break;
        }

        Data.MoveCount -= DecreaseLocalMoveCount ? 1 : 0;
        DecreaseLocalMoveCount = true;
        ControlPlayerTurn();
    }

    /// <summary>Ends the turn and begins the next turn or round, or ends the match.</summary>
    public void EndTurn()
    {
        (DecreaseTimer, Player.CanPlay) = (false, false);
        Computer.StopThinking();
        Data.PlayerTurn = NextPlayerTurn();
        if (Data.ChangeRoundCount())
        {
            ChangeRound();
        }
        else
        {
            HandOverTurn();
        }
    }

    private static PlayerTurnEnum NextPlayerTurn() =>
        Data.PlayerTurn == PlayerTurnEnum.PlayerA ? PlayerTurnEnum.PlayerB : PlayerTurnEnum.PlayerA;

    private void ControlPlayerTurn()
    {
        UI.ChangeMoveSprites(Data.MoveCount);
        if (Data.MoveCount > 0)
        {
            ContinuePlay();
        }
        else
        {
            UI.CountUpTurn();
            EndTurn();
        }
    }

    private void ContinuePlay()
    {
        DecreaseTimer = true;
        Player.CanPlay = Player.IsLocalTurn;
        if (Player.IsLocalTurn)
        {
            UI.OfferActions();
        }
        else
        {
            Computer.ContinueTurn();
        }
    }

    /// <summary>After the last round the higher score wins. Equal scores play on, a round at a time.</summary>
    private void ChangeRound()
    {
        if (Data.Round <= Rounds || Board.PlayerScore == Board.OpponentScore)
        {
            HandOverRound();
        }
        else if (Board.PlayerScore > Board.OpponentScore)
        {
            Win();
        }
        else
        {
            Lose();
        }
    }

    /// <param name="screenFirst">Whether the screen changes before the match, as it does in a match against the computer.</param>
    private void HandOverTurn(bool screenFirst = true)
    {
        if (screenFirst)
        {
            UI.ChangeState(UI.PlayerTurnChange);
        }

        ChangeState(PlayerTurnChange);
        if (!screenFirst)
        {
            UI.ChangeState(UI.PlayerTurnChange);
        }
    }

    /// <summary>The match enters the new round before the screen announces it.</summary>
    private void HandOverRound()
    {
        ChangeState(RoundChange);
        UI.ChangeState(UI.RoundChange);
    }
}
