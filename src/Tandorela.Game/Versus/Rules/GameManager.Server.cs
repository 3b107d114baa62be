using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Client;

namespace Tandorela.Game.Versus.Rules;

// What the game server's decisions do to an online match.
public sealed partial class GameManager
{
    /// <summary>From the match found to its start. The intro takes about seven seconds of it.</summary>
    private const float WaitForMatchTimer = 25;
    private const float WaitTimeBeforeReturnMainMenu = 3;

    private Routine? leaving;

    private static GameModManager RunMode => GameModManager.Instance;

    private static ClientSetup GameServer => ClientSetup.Instance;

    /// <summary>Whether the player's move under way counts.</summary>
    public bool DecreaseServerMoveCount { get; set; } = true;

    /// <summary>
    /// Whether this board has reported its settled move, and waits for the server to say how play goes on. The server says so
    /// only once the other board has settled too.
    /// </summary>
    public bool AwaitsVerdict { get; private set; }

    /// <summary>The link under which the two players meet again for a rematch.</summary>
    public string playAgainLink { get; set; } = "";

    /// <summary>
    /// The same side moves again. The server says so once both boards have settled, which shows that the match is alive,
    /// however long the other board took to catch up.
    /// </summary>
    public void ContinuePlay(int MoveCount)
    {
        (Data.MoveCount, DecreaseServerMoveCount, UI.timer, AwaitsVerdict) = (MoveCount, true, 0, false);
        (Player.CanPlay, Player.SwipeControl) = (Player.IsLocalTurn, false);
        UI.ChangeMoveSprites(MoveCount);
        if (Player.IsLocalTurn)
        {
            UI.OfferActions();
        }
        else
        {
            UI.LockActions();
        }
    }

    public void ChangeTurnPlayer(int MoveCount, string PlayerTurn)
    {
        AwaitsVerdict = false;
        PassTurn(MoveCount, PlayerTurn);
        HandOverTurn(screenFirst: false);
    }

    public void ChangeRound(int MoveCount, string PlayerTurn, int Round)
    {
        AwaitsVerdict = false;
        PassTurn(MoveCount, PlayerTurn);
        Data.Round = Round;
        HandOverRound();
    }

    /// <summary>Gives up on a match that was found but never starts.</summary>
    public IEnumerator<Wait> WaitForMatch()
    {
        yield return Wait.Seconds(WaitForMatchTimer);
        if (CurrentState == Start)
        {
            ServerConnectionLost();
        }
    }

    /// <summary>Says so, and returns to the menu without a result.</summary>
    public void ServerConnectionLost()
    {
        GameServer.Disconnect();
        UI.StopWatchdog();
        leaving ??= Run(GiveUp("server_connection"));
    }

    /// <summary>Acts on the answer to a request for a rematch.</summary>
    public void PlayAgain(bool resp)
    {
        if (resp)
        {
            RunMode.deeplinkURL = IsOnline ? playAgainLink : "";
            Data.VSType = VSType.PlayAgain;
            ResetScene().Forget();
        }
        else
        {
            Run(GiveUp("play_again_failed"));
        }
    }

    private static void PassTurn(int moveCount, string playerTurn)
    {
        Player.CanPlay = false;
        UI.CountUpTurn();
        UI.ChangeMoveSprites(0);
        Data.MoveCount = moveCount;
        Data.PlayerTurn = playerTurn == nameof(PlayerTurnEnum.PlayerA) ? PlayerTurnEnum.PlayerA : PlayerTurnEnum.PlayerB;
    }

    /// <summary>The last move only locks the board: it is the server that passes the turn.</summary>
    private void ReportMove()
    {
        AwaitsVerdict = true;
        ClientSend.MoveCount(Board.PlayerScore, DecreaseServerMoveCount);
        if (!Player.IsLocalTurn)
        {
            return;
        }

        Data.MoveCount -= DecreaseServerMoveCount ? 1 : 0;
        if (Data.MoveCount == 0)
        {
            Player.CanPlay = false;
        }
        else
        {
            ClientSend.DecreaseTimer(true);
        }
    }

    private IEnumerator<Wait> GiveUp(string reasonKey)
    {
        Toast.Failure(LocaleSelector.GetKeyValue(reasonKey), WaitTimeBeforeReturnMainMenu);
        Player.CanPlay = false;
        RunMode.deeplinkURL = "";
        yield return Wait.Seconds(WaitTimeBeforeReturnMainMenu);
        GoToMainMenu().Forget();
    }
}
