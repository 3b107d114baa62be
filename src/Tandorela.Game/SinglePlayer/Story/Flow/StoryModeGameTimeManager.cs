using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>A level's clock: it melts the points of a standard level, and counts a save-the-dragon level down.</summary>
public sealed class StoryModeGameTimeManager : Component
{
    private Level? playing;

    private static StoryGameManager Story => StoryGameManager.Instance;

    /// <summary>The seconds left to save the dragon.</summary>
    public float SDLevelTime { get; private set; }

    /// <summary>What a star is worth now.</summary>
    public float LevelScoreMultiplier { get; private set; }

    /// <summary>Raised with <see cref="SDLevelTime"/> in every frame of a countdown.</summary>
    public Signal<float> SDTimerAction { get; } = new();

    public void Begin(Level level) => (playing, SDLevelTime, LevelScoreMultiplier) = (level, level.SDTime, level.ScoreMultiplier);

    public void Stop() => playing = null;

    protected override void OnUpdate()
    {
        if (playing is { SavesADragon: false })
        {
            LevelScoreMultiplier = MathF.Max(LevelScoreMultiplier - DeltaTime, 1);
        }
        else if (playing is not null)
        {
            SDLevelTime = MathF.Max(SDLevelTime - DeltaTime, 0);
            SDTimerAction.Raise(SDLevelTime);
            if (SDLevelTime == 0)
            {
                Story.EndLevel();
            }
        }
    }
}
