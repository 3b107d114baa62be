namespace Tandorela.Game.Frame.Effects;

/// <summary>The five cues that an animation gives, each with whatever its screen has bound to it.</summary>
public sealed class AnimationEventController : Component
{
    public Signal AnimationStartEvent { get; } = new();

    public Signal AnimationEndEvent { get; } = new();

    public Signal AnimationSoundEvent { get; } = new();

    public Signal AnimationParticleEvent { get; } = new();

    public Signal AnimationEndGameObjectActive { get; } = new();

    /// <summary>Plays an effect if the player wants effects, but never restarts it.</summary>
    public static void PlaySound(AudioSourceName audioSource)
    {
        var audio = AudioManager.Instance;
        if (audio.ChooseAudioSource(audioSource) is { IsPlaying: false }
            && ModelContainer.Shared.PlayerSettings.player_effect_sound == "active")
        {
            audio.PlaySound(MixerName.EffectsMixer, audioSource, AudioManager.EffectVolume);
        }
    }

    public void AnimationStart() => AnimationStartEvent.Raise();

    public void AnimationEnd() => AnimationEndEvent.Raise();

    public void AnimationSound() => AnimationSoundEvent.Raise();

    public void AnimationParticle() => AnimationParticleEvent.Raise();

    public void AnimationEndGameObject() => AnimationEndGameObjectActive.Raise();
}
