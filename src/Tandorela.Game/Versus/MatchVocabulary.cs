namespace Tandorela.Game.Versus;

/// <summary>How the opponent was chosen.</summary>
public enum VSType
{
    /// <summary>A friend, or someone who followed a shared link. Such a match changes no experience.</summary>
    SpesificOpponent,
    RandomOpponent,
    PlayAgain,
}

/// <summary>Who plays the other side.</summary>
public enum OpponentType
{
    RealPlayer,
    AI,
}

/// <summary>A side of the match. Against the computer the player is always A.</summary>
public enum PlayerEnum
{
    PlayerA,
    PlayerB,
}

/// <summary>The side whose turn it is. <see cref="GameData.IsTurnOf"/> compares it with a <see cref="PlayerEnum"/>.</summary>
public enum PlayerTurnEnum
{
    PlayerA,
    PlayerB,
}
