using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

// Moves, goals and stars.
public sealed partial class StoryGameManager
{
    public const int MostStars = 3;

    /// <summary>The moves left.</summary>
    public int CurrentMoveCount { get; private set; }

    /// <summary>This attempt's copies of the level's goals.</summary>
    public IReadOnlyList<GameEndCondition> GameEndConditions { get; private set; } = [];

    public bool GameEndConditionsCompleted => GameEndConditions.All(goal => goal.IsCompleted);

    /// <summary>One star for each third of the limit that is left, and all three for a win on the very last move.</summary>
    public static int LevelStarCount(int moveCount, int movesLeft)
    {
        var starBorder = moveCount / MostStars;
        return movesLeft <= 0 || movesLeft > 2 * starBorder ? MostStars : movesLeft > starBorder ? 2 : 1;
    }

    /// <summary>Counts a move. On a save-the-dragon level there is no count: the move winds the cage up.</summary>
    public void SetMoveCount(int moveCount)
    {
        if (Level.SavesADragon)
        {
            UIManager.Rescue.ChainMachine.Pull(Level);
            return;
        }

        CurrentMoveCount = moveCount;
        UIManager.SetMoveCountText(moveCount);
        if (moveCount <= 0)
        {
            EndLevel();
        }
    }

    /// <summary>Hears of everything that leaves the board.</summary>
    /// <param name="from">What left it, from where a goal that it counts for has its picture fly to its widget.</param>
    public void CheckEndGameConditions(GamePoolType type, Node? from = null)
    {
        if (CurrentState == StartState || Level.SavesADragon)
        {
            return;
        }

        foreach (var (index, goal) in GameEndConditions.Index())
        {
            if (goal.CheckStatus(type) && from is not null)
            {
                UIManager.Hud.LaunchGoalStar(from.ScreenPosition, index, goal.Image);
            }
        }

        UIManager.CheckGoals(GameEndConditions);
        if (GameEndConditionsCompleted)
        {
            EndLevel();
        }
    }

    internal void InitEndGameConditions()
    {
        CurrentMoveCount = Level.MoveCount;
        GameEndConditions = [.. Level.EndCondition.Select(goal => goal with { })];
        UIManager.GameViewState.InitHeaderGoalContainers();
    }
}
