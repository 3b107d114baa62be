namespace Tandorela.Game.Frame.Tables;

/// <summary>One of the five dragons: the element that names its art, the text of its power, and its colours.</summary>
public sealed record DragonLook(string Element, string PowerKey, Palette Palette)
{
    private static readonly DragonLook[] Five =
    [
        new("fire", "fire_power_active", new Palette(0xff9a4d, 0xee4430, 0xa8221f)),
        new("ice", "ice_power_active", new Palette(0xa5e9ff, 0x46aef5, 0x2468c4)),
        new("sun", "sun_power_active", new Palette(0xfff07a, 0xffbe24, 0xc47a12)),
        new("leaf", "leaf_power_active", new Palette(0xb9ee5a, 0x52bd3f, 0x2b8230)),
        new("air", "wind_power_active", new Palette(0xebc2ff, 0xae6cf5, 0x7238c0)),
    ];

    /// <summary>By a player's dragon number, 1 to 5. Someone who has not chosen yet, number 0, is shown the first.</summary>
    public static Table<DragonLook> ByNumber { get; } = new([Five[0], .. Five]);

    public string Rig => $"dragon-{Element}";

    /// <summary>Its colours at dusk, for a ground that its eggs stand out against.</summary>
    public Palette Shade => new(Palette.Bottom, Palette.Lip, Palette.Outline);
}
