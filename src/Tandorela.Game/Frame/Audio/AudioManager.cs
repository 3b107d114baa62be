using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Sound;

namespace Tandorela.Game.Frame.Audio;

/// <summary>The one sound service. Volumes are linear, from 0 to 1; clips are named by their path under assets/audio.</summary>
public sealed partial class AudioManager : Component, IPersistentSingleton
{
    /// <summary>The volume at the mixers' floor.</summary>
    public const float Silent = 0.0001f;

    /// <summary>The volume that effects are levelled for.</summary>
    public const float EffectVolume = 0.65f;

    private const int EffectVoices = 8;

    private readonly Mixer[] mixers = [new(), new(), new()];
    private readonly Dictionary<AudioSourceName, AudioSource> sources = [];
    private readonly Queue<(AudioSource Source, string Fader)> effectVoices = new();

    /// <summary>The sounds of the opponent's skills, by skill index.</summary>
    private readonly string[] skillAudioClip =
    [
        "effects/skill-fire", "effects/skill-air", "effects/skill-ice", "effects/skill-leaf", "effects/skill-sun",
        "effects/skill-special", "effects/skill-special", "effects/skill-special", "effects/skill-special",
        "effects/skill-hammer", "effects/skill-special", "effects/skill-hint", "effects/skill-shuffle",
    ];

    private int latestFade;

    /// <summary>A volume in decibels.</summary>
    public static float floatToVolume(float val) => 20 * MathF.Log10(MathF.Max(val, Silent));

    public Mixer ChooseMixer(MixerName mixer) => mixers[(int)mixer];

    public AudioSource? ChooseAudioSource(AudioSourceName audioSourceName) => sources.GetValueOrDefault(audioSourceName);

    /// <summary>Plays a sound at the level it has. This is the form for the narrator's lines.</summary>
    public void PlaySound(AudioSourceName sound) => ChooseAudioSource(sound)?.Play();

    public void PlaySound(MixerName mixer, AudioSourceName sound, float volume)
    {
        SetVolume(mixer, sound, volume);
        ChooseAudioSource(sound)?.Route(ChooseMixer(mixer), mixerKeys.GetValueOrDefault(sound));
        PlaySound(sound);
    }

    public void PlaySound(MixerName mixer, AudioSourceName sound, string clip, float volume)
    {
        ChooseAudioSource(sound)?.Clip = FindClip(clip);
        PlaySound(mixer, sound, volume);
    }

    public void PlayOpponentSkillSound(int index, float volume)
    {
        if (skillAudioClip.ElementAtOrDefault(index) is { } clip)
        {
            PlaySound(MixerName.EffectsMixer, AudioSourceName.SkillAudioSource, clip, volume);
        }
    }

    /// <summary>
    /// Plays a clip that has no source of its own, such as an obstacle's, on the effects mixer. Several can overlap.
    /// </summary>
    public void PlayEffect(string clip, float volume = EffectVolume)
    {
        var voice = effectVoices.Dequeue();
        effectVoices.Enqueue(voice);
        ChooseMixer(MixerName.EffectsMixer)[voice.Fader].Decibels = floatToVolume(volume);
        voice.Source.Clip = FindClip(clip);
        voice.Source.Play();
    }

    public void SetVolume(MixerName mixer, AudioSourceName sound, float volumeValue) =>
        FaderOf(mixer, sound)?.Decibels = floatToVolume(volumeValue);

    public void StopSound(MixerName mixer, AudioSourceName sound)
    {
        SetVolume(mixer, sound, Silent);
        ChooseAudioSource(sound)?.Stop();
    }

    /// <param name="status">True mutes.</param>
    public void MuteSound(MixerName mixer, bool status) => SetVolume(mixer, AudioSourceName.Master, status ? Silent : 1);

    /// <summary>A routine for the caller to run. One fade runs at a time: a newer one sends it straight to its target.</summary>
    public IEnumerator<Wait> StartFade(MixerName mixer, AudioSourceName mixerKey, float duration, float targetVolume)
    {
        var fade = ++latestFade;
        var start = MathF.Pow(10, (FaderOf(mixer, mixerKey)?.Decibels ?? 0) / 20);
        for (var currentTime = DeltaTime; currentTime < duration && fade == latestFade; currentTime += DeltaTime)
        {
            SetVolume(mixer, mixerKey, float.Lerp(start, targetVolume, currentTime / duration));
            yield return Wait.NextFrame;
        }

        SetVolume(mixer, mixerKey, targetVolume);
    }

    protected override void OnCreate()
    {
        foreach (var (name, entry) in World.Assets.Json<Dictionary<AudioSourceName, SourceEntry>>("audio/sources.json"))
        {
            sources[name] = NewSource(entry.Mixer, mixerKeys.GetValueOrDefault(name));
            (sources[name].Clip, sources[name].Loops) = (FindClip(entry.Clip), entry.Loop);
        }

        foreach (var fader in Enumerable.Range(1, EffectVoices).Select(number => $"Effect{number}"))
        {
            effectVoices.Enqueue((NewSource(MixerName.EffectsMixer, fader), fader));
        }
    }

    /// <summary>Music and effects stay muted until the player's settings are known.</summary>
    protected override void OnStart()
    {
        MuteSound(MixerName.SoundsMixer, true);
        MuteSound(MixerName.EffectsMixer, true);
        foreach (var (name, entry) in World.Assets.Json<Dictionary<AudioSourceName, SourceEntry>>("audio/sources.json"))
        {
            if (entry.StartVolume is { } volume)
            {
                PlaySound(entry.Mixer, name, volume);
            }
        }
    }

    private AudioSource NewSource(MixerName mixer, string? fader)
    {
        var source = new AudioSource(World.Sound);
        source.Route(ChooseMixer(mixer), fader);
        return source;
    }

    private Fader? FaderOf(MixerName mixer, AudioSourceName sound) =>
        mixerKeys.TryGetValue(sound, out var key) ? ChooseMixer(mixer)[key] : null;

    private AudioClip? FindClip(string name)
    {
        if (!World.Assets.Clips.TryGetValue(name, out var clip))
        {
            World.Faults.Report($"There is no sound \"{name}\"");
        }

        return clip;
    }

    /// <param name="StartVolume">Set for the loops that run from the start; callers only ever change their volume.</param>
    private sealed record SourceEntry(string Clip, MixerName Mixer, bool Loop = false, float? StartVolume = null);
}
