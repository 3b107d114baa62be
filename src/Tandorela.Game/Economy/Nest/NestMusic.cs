using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Nest;

/// <summary>Plays the nest's music in place of the menu's, until its node is hidden or its scene ends.</summary>
internal sealed class NestMusic : Component
{
    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnEnable()
    {
        SetMenuVolume(AudioManager.Silent);
        Audio.PlaySound(MixerName.SoundsMixer, AudioSourceName.DragonNestBackground, UIMachine.MusicVolume);
    }

    protected override void OnDisable()
    {
        SetMenuVolume(UIMachine.MusicVolume);
        AudioManager.Live?.StopSound(MixerName.SoundsMixer, AudioSourceName.DragonNestBackground);
    }

    private static void SetMenuVolume(float volume) =>
        AudioManager.Live?.SetVolume(MixerName.SoundsMixer, AudioSourceName.MenuBackgroundSoundAudioSource, volume);
}
