using Tandorela.Engine;
using Tandorela.Engine.Storage;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

public sealed partial class Level
{
    public int StarCount { get; private set; }

    public int Score { get; private set; }

    /// <summary>True when the level is OPEN, as in the stored setting of the same name.</summary>
    public bool IsLocked { get; private set; }

    private static StoredSettings Stored => World.Current.Stored;

    public void LoadLevelStarData(StoryModeData progress)
    {
        var isNext = progress.LastLevelIndex == LevelNumber;
        var best = isNext ? null : progress.LevelInfoData(LevelNumber);
        (StarCount, Score, IsLocked) = (best?.Star ?? 0, best?.Score ?? 0, isNext || best is not null);
    }

    public void SaveLevelStarData(int starCount, int score, bool isLocked)
    {
        (StarCount, Score, IsLocked) = (starCount, score, isLocked);
        Stored.SetInt($"Level {LevelNumber} StarCount", starCount);
        Stored.SetInt(OpenKey(LevelNumber), isLocked ? 1 : 0);
        Stored.SetInt($"Level {LevelNumber} Score", score);
    }

    /// <summary>Hands this level's openness on to the next, unless that has a key of its own already.</summary>
    public void SaveOtherLevelIslocked()
    {
        if (!Stored.HasKey(OpenKey(LevelNumber + 1)))
        {
            Stored.SetInt(OpenKey(LevelNumber + 1), IsLocked ? 1 : 0);
        }
    }

    private static string OpenKey(int levelNumber) => $"Level {levelNumber} IsLocked";
}
