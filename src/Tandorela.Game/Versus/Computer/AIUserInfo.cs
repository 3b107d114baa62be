namespace Tandorela.Game.Versus.Computer;

/// <summary>How well a computer opponent plays.</summary>
public enum AI_Difficulty
{
    High,
    Low,
}

/// <summary>One of the players that the computer appears as.</summary>
/// <param name="ProfileImage">The name of a picture of the game's own art.</param>
/// <param name="DragonIndex">A dragon's number, from 1 to 5.</param>
public sealed record AIUserInfo(
    string Username,
    string RankName,
    AI_Difficulty Difficulty,
    string Country,
    string ProfileImage,
    int DragonIndex,
    string DragonName);
