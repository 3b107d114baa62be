namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>The best result on one finished level.</summary>
public sealed class LevelInfo
{
    /// <summary>The level's number.</summary>
    public int Index { get; set; }

    public int Score { get; set; }

    public int Star { get; set; }
}

/// <summary>The player's way through the story. Its JSON is both a stored setting and a field of the backend's player.</summary>
public sealed class StoryModeData
{
    /// <summary>The highest level that is open.</summary>
    public int LastLevelIndex { get; set; } = 1;

    public int TotalScore => LevelInfo.Aggregate(0, (sum, level) => sum + level.Score);

    public int TotalStar => LevelInfo.Aggregate(0, (sum, level) => sum + level.Star);

    /// <summary>In the order in which the levels were first finished.</summary>
    public List<LevelInfo> LevelInfo { get; set; } = [];

    public LevelInfo? LevelInfoData(int levelNumber) => LevelInfo.Find(level => level.Index == levelNumber);

    /// <summary>Keeps the better of each figure for a level, and opens the one after it.</summary>
    public LevelInfo Record(int levelNumber, int stars, int score)
    {
        if (LevelInfoData(levelNumber) is not { } best)
        {
            LevelInfo.Add(best = new LevelInfo { Index = levelNumber });
        }

        best.Star = Math.Max(best.Star, stars);
        best.Score = Math.Max(best.Score, score);
        LastLevelIndex = Math.Max(LastLevelIndex, levelNumber + 1);
        return best;
    }

    /// <summary>Takes in whatever another record of the same player did better.</summary>
    public void Merge(StoryModeData other)
    {
        other.LevelInfo.ForEach(level => Record(level.Index, level.Star, level.Score));
        LastLevelIndex = Math.Max(LastLevelIndex, other.LastLevelIndex);
    }
}
