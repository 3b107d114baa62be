/*
 * Describes the player's on/off settings as data: how each is named, read from the backend's
 * record, written as a word and, for some, tied to a mixer. Code that handles a setting can go
 * through All and needs no case for each one.
 */
namespace Tandorela.Game.Menu.Settings;

/// <summary>One of the player's on/off settings.</summary>
/// <param name="Field">Its name in the backend's record.</param>
internal sealed record SettingSwitch(string Name, string Icon, string Field, Func<DB_User_Settings_Data_Model, string> Read)
{
    public static IReadOnlyList<SettingSwitch> All { get; } =
    [
        new("music", "icons/music", "player_background_sound", all => all.player_background_sound)
        {
            Mixer = MixerName.SoundsMixer,
        },
        new("effects", "icons/sound", "player_effect_sound", all => all.player_effect_sound) { Mixer = MixerName.EffectsMixer },
        new("vibration", "icons/vibration", "player_vibration", all => all.player_vibration),
        new("narrator", "icons/narrator", "player_narrators_voice", all => all.player_narrators_voice),
        new("voice-requests", "icons/microphone", "player_voice_chat_requests", all => all.player_voice_chat_requests)
        {
            On = "true",
            Off = "false",
        },
    ];

    /// <summary>
    /// The word that stands for "on" in the record. Voice requests use "true" and "false", so that
    /// entry replaces both words.
    /// </summary>
    public string On { get; init; } = "active";

    public string Off { get; init; } = "passive";

    /// <summary>The mixer that is muted while the setting is off.</summary>
    public MixerName? Mixer { get; init; }

    /// <summary>
    /// Turns "voice-requests" into "voice_requests".
    /// </summary>
    public string TextKey => Name.Replace('-', '_');

    public void Apply(bool on)
    {
        // Settings without a mixer, such as vibration, pass through with no effect.
        if (Mixer is { } mixer)
        {
            AudioManager.Instance.MuteSound(mixer, !on);
        }
    }
}
