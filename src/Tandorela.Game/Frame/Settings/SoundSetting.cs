using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame.Settings;

/// <summary>One of the player's on/off settings, and the mixer that it silences.</summary>
/// <param name="Name">Its text key, and the name of its button.</param>
/// <param name="Field">Its name on the backend.</param>
public sealed record SoundSetting(
    string Name, string Field, string Icon, MixerName? Mixer, Func<DB_User_Settings_Data_Model, string> Read)
{
    private static AudioManager Audio => AudioManager.Instance;

    public static SoundSetting Vibration { get; } =
        new("vibration", "player_vibration", "icons/vibration", null, own => own.player_vibration);

    public static SoundSetting Effects { get; } =
        new("effects", "player_effect_sound", "icons/sound", MixerName.EffectsMixer, own => own.player_effect_sound);

    public static SoundSetting Music { get; } =
        new("music", "player_background_sound", "icons/music", MixerName.SoundsMixer, own => own.player_background_sound);

    public static SoundSetting Narrator { get; } =
        new("narrator", "player_narrators_voice", "icons/narrator", MixerName.NarratorMixer, own => own.player_narrators_voice);

    public static SoundSetting VoiceRequests { get; } =
        new("voice_requests", "player_voice_chat_requests", "icons/microphone", null, own => own.player_voice_chat_requests)
        {
            Words = ("true", "false"),
        };

    /// <summary>Those that can also be changed during a game.</summary>
    public static IReadOnlyList<SoundSetting> All { get; } = [Vibration, Effects, Music, Narrator];

    public bool IsOn => Read(ModelContainer.Shared.PlayerSettings) == Words.On;

    /// <summary>
    /// The narrator speaks only in a match and in the time race, which set its mixer as they open; the menu's switch only
    /// stores the choice.
    /// </summary>
    public bool IsHeardInMenu => this != Narrator;

    private (string On, string Off) Words { get; init; } = ("active", "passive");

    /// <summary>Asks the backend for the other value. If it refuses, the setting stays as it was.</summary>
    public async Task Flip()
    {
        await Store(!IsOn);
        ApplyToMixer();
    }

    /// <summary>Changes the sound at once and then tells the backend, whatever it answers.</summary>
    public Task Set(bool on)
    {
        Sound(on);
        return Store(on);
    }

    public void ApplyToMixer() => Sound(IsOn);

    /// <summary>Tells the backend, and leaves the sound as it is.</summary>
    public Task Store(bool on) => ModelContainer.Shared.SetPlayerSetting(Field, on ? Words.On : Words.Off);

    private void Sound(bool on)
    {
        if (Mixer is { } mixer)
        {
            Audio.MuteSound(mixer, !on);
        }
    }
}
