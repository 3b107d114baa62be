/*
 * Switches between the island tune and the level's own. The island tune is turned up and down by
 * volume, while the level's is started and stopped. PlayIslands and Play each quieten the other
 * tune first; StopLevel alone leaves the island tune as it was.
 */
using Tandorela.Engine;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>The story's two tunes, of which one is heard at a time.</summary>
public static class StoryMusic
{
    private const float IslandVolume = 0.5f;

    private static AudioManager Audio => AudioManager.Instance;

    public static void PlayIslands()
    {
        StopLevel();
        Audio.SetVolume(MixerName.SoundsMixer, AudioSourceName.StoryModeIslandSound, IslandVolume);
    }

    public static void Play(Level level)
    {
        StopIslands();
        Audio.PlaySound(
            MixerName.SoundsMixer, AudioSourceName.StoryModeBackground, level.BackgroundSound, level.BackgroundSoundVolume);
    }

    public static void StopLevel() => Audio.StopSound(MixerName.SoundsMixer, AudioSourceName.StoryModeBackground);

    /// <summary>
    /// Only the volume changes here, which is why PlayIslands needs nothing but SetVolume to bring
    /// the tune back.
    /// </summary>
    public static void StopIslands() =>
        Audio.SetVolume(MixerName.SoundsMixer, AudioSourceName.StoryModeIslandSound, AudioManager.Silent);
}
