namespace Tandorela.Wire.Backend;

/// <summary>What every list of players tells about each of them.</summary>
public abstract class PlayerRow
{
    public int player_id { get; set; }
    public string player_username { get; set; } = "";
    public string player_rank { get; set; } = "";
    public string player_country { get; set; } = "";
}
