namespace Tandorela.Game.Frame.Settings;

/// <summary>One of the player's four on/off settings, and the mixer that it silences.</summary>
/// <param name="Name">Its text key, and the name of its button.</param>
/// <param name="Field">Its name on the backend.</param>
public sealed record SoundSetting(
    string Name, string Field, string Icon, MixerName? Mixer, Func<DB_User_Settings_Data_Model, string> Read)
{
    private const string Active = "active";
    private const string Passive = "passive";

    public static SoundSetting Vibration { get; } =
        new("vibration", "player_vibration", "icons/vibration", null, own => own.player_vibration);

    public static SoundSetting Effects { get; } =
        new("effects", "player_effect_sound", "icons/sound", MixerName.EffectsMixer, own => own.player_effect_sound);

    public static SoundSetting Music { get; } =
        new("music", "player_background_sound", "icons/music", MixerName.SoundsMixer, own => own.player_background_sound);

    public static SoundSetting Narrator { get; } =
        new("narrator", "player_narrators_voice", "icons/narrator", MixerName.NarratorMixer, own => own.player_narrators_voice);

    public static IReadOnlyList<SoundSetting> All { get; } = [Vibration, Effects, Music, Narrator];

    public bool IsOn => Read(ModelContainer.Shared.PlayerSettings) == Active;

    /// <summary>Asks the backend for the other value. If it refuses, the setting stays as it was.</summary>
    public async Task Flip()
    {
        await ModelContainer.Shared.SetPlayerSetting(Field, IsOn ? Passive : Active);
        ApplyToMixer();
    }

    public void ApplyToMixer()
    {
        if (Mixer is { } mixer)
        {
            AudioManager.Instance.MuteSound(mixer, !IsOn);
        }
    }
}
