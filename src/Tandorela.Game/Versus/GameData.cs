using Tandorela.Engine;

namespace Tandorela.Game.Versus;

/// <summary>The settings and running state of a versus match. It outlives scenes, so the menu hands over through it.</summary>
public sealed class GameData : IDataAsset
{
    public const int MovesPerTurn = 2;
    private const int TurnsPerRound = 2;

    /// <summary>The length of a turn in seconds. Online, the game server sets it.</summary>
    public float MoveTime { get; set; } = 30;

    /// <summary>The moves left in this turn.</summary>
    public int MoveCount { get; set; } = MovesPerTurn;

    /// <summary>The turns already finished in this round.</summary>
    public int playerTurnCount { get; set; }

    public int Round { get; set; } = 1;

    /// <summary>The seconds left in a turn below which the countdown is heard.</summary>
    public float CountDownSoundPlayTime { get; } = 4;

    public PlayerTurnEnum PlayerTurn { get; set; }

    public OpponentType OpponentType { get; set; }

    public VSType VSType { get; set; }

    /// <summary>Whether the next match is a rematch against the same computer opponent.</summary>
    public bool AgainstFriend { get; set; }

    /// <summary>The opponent's connection on the game server.</summary>
    public int _opponentClientID { get; set; }

    public int _opponentPlayerID { get; set; }

    public string _opponentPlayerName { get; set; } = "";

    /// <summary>The game server's name for the match, which is also the name of its voice room.</summary>
    public string MatchToken { get; set; } = "";

    /// <summary>Whether this client created the backend's match record, and so owes it the final scores.</summary>
    public bool InsertMatch { get; set; }

    public bool IsTurnOf(PlayerEnum side) => (int)PlayerTurn == (int)side;

    /// <summary>Rewinds to the first turn. Who the opponent is and how they were found stays, for a rematch.</summary>
    public void InitGameData()
    {
        PlayerTurn = PlayerTurnEnum.PlayerA;
        Round = 1;
        MoveCount = MovesPerTurn;
        playerTurnCount = 0;
        InsertMatch = false;
    }

    /// <summary>Counts a finished turn.</summary>
    /// <returns>Whether it began a new round, for which the match controller must run its round-end check.</returns>
    public bool ChangeRoundCount()
    {
        if (++playerTurnCount != TurnsPerRound)
        {
            return false;
        }

        playerTurnCount = 0;
        Round++;
        return true;
    }
}
