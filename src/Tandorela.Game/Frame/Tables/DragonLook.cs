namespace Tandorela.Game.Frame.Tables;

/// <summary>One of the five dragons: the element that names its art, the text of its power, and its colours.</summary>
public sealed record DragonLook(string Element, string PowerKey, Color Top, Color Bottom, Color Ink)
{
    private static readonly DragonLook[] Five =
    [
        new("fire", "fire_power_active", Color.Hex(0xff9a4d), Color.Hex(0xee4430), Color.Hex(0x6d0f1e)),
        new("ice", "ice_power_active", Color.Hex(0xa5e9ff), Color.Hex(0x46aef5), Color.Hex(0x123a8a)),
        new("sun", "sun_power_active", Color.Hex(0xfff07a), Color.Hex(0xffbe24), Color.Hex(0x7a3606)),
        new("leaf", "leaf_power_active", Color.Hex(0xb9ee5a), Color.Hex(0x52bd3f), Color.Hex(0x14501f)),
        new("air", "wind_power_active", Color.Hex(0xebc2ff), Color.Hex(0xae6cf5), Color.Hex(0x38137d)),
    ];

    /// <summary>By a player's dragon number, 1 to 5. Someone who has not chosen yet, number 0, is shown the first.</summary>
    public static Table<DragonLook> ByNumber { get; } = new([Five[0], .. Five]);

    public string Rig => $"dragon-{Element}";
}
