using Tandorela.Game.Look;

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

    /// <summary>
    /// By a player's dragon number, 1 to 5. A dragon in motion has no neutral rig, so someone who has not chosen yet, number 0,
    /// and any number that is no dragon's, is shown the first.
    /// </summary>
    public static Table<DragonLook> ByNumber { get; } = new([Five[0], .. Five], Five[0]);

    /// <summary>The five, by dragon number less one.</summary>
    public static IReadOnlyList<DragonLook> All => Five;

    /// <summary>The grey look of a dragon that a player has not chosen yet, or whose number is no dragon's.</summary>
    public static DragonLook Unknown { get; } = new("none", "question_dragon_title", new Palette(0xd3d8e2, 0x9aa3b5, 0x5f6880));

    public string Rig => $"dragon-{Element}";

    /// <summary>Its colours at dusk, for a ground that its eggs stand out against.</summary>
    public Palette Shade => new(Palette.Bottom, Palette.Lip, Palette.Outline);
}
