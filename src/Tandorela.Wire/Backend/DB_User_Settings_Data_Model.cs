namespace Tandorela.Wire.Backend;

/// <summary>A player's preferences. The sound and vibration switches are "active" or "passive".</summary>
public sealed class DB_User_Settings_Data_Model
{
    public int player_id { get; set; }
    public string player_vibration { get; set; } = "";
    public string player_background_sound { get; set; } = "";
    public string player_effect_sound { get; set; } = "";
    public string player_narrators_voice { get; set; } = "";
    public string player_language { get; set; } = "";
    public string player_theme { get; set; } = "";
    public string player_voice_chat_requests { get; set; } = "";
}
