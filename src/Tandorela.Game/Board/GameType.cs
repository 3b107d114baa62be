namespace Tandorela.Game.Board;

/// <summary>The kind of game on the board. The numbers travel to the game server.</summary>
public enum GameType
{
    BasicGame = 0,
    AgainstTime = 1,
    Bet = 2,
    Tutorial = 3,
    StoryMode = 4,
}
