using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Frame.Tables;

public sealed partial class Avatars
{
    // The tables of this file are indexed by a player's dragon number, except where they say otherwise. Number 0, a player who
    // has not chosen yet, and any number that is no dragon's, are shown in grey.
    public Table<Sprite> dragonHead { get; } = PerDragon("head");
    public Table<Sprite> DragonEggSprites { get; } = PerDragon("egg");
    public Table<Sprite> DragonEggSpritesAgainstTime { get; } = PerDragon("egg-timed");
    public Table<Sprite> DragonEggLockedSprites { get; } = PerDragon("egg-locked");
    public Table<Sprite> DragonNestDragonBackground { get; } = PerDragon("nest");
    public Table<Sprite> DragonRaceSprites { get; } = PerDragon("race");
    public Table<Sprite> RaceAdsFrames { get; } = PerDragon("ad");
    public Table<string> dragonActiveTableName { get; } = PerDragon(dragon => dragon.PowerKey);

    /// <summary>The tints of the nest's particles.</summary>
    public Table<IReadOnlyList<Color>> effectColors { get; } =
        PerDragon<IReadOnlyList<Color>>(dragon => [dragon.Palette.Top, dragon.Palette.Bottom]);

    public Table<Sprite> DragonNameBarSprites { get; } = PerDragon<Sprite>(dragon => new RibbonSprite(dragon.Palette));

    /// <summary>The panel that the nest's dragon and slots stand on.</summary>
    public Table<Sprite> DragonEggBackgounds { get; } = PerDragon<Sprite>(dragon => new FrameSprite(dragon.Shade));

    /// <summary>The hollow of one slot.</summary>
    public Table<Sprite> DragonEggGroupContainers { get; } =
        PerDragon<Sprite>(dragon => new WellSprite(dragon.Shade.Lip, Radius: 40));

    public Table<TextStyle> DragonFonts { get; } =
        PerDragon(dragon => Theme.Heading with { Size = 60, Outline = dragon.Palette.Outline, Wraps = false });

    /// <summary>Five entries, by dragon number less one.</summary>
    public Table<Sprite> DragonHeads { get; } = new(DragonLook.All.Select(Picture("head")), Picture("head")(DragonLook.Unknown));

    public Sprite DragonHeadImage(int dragonIndex) => DragonHeads[dragonIndex - 1];

    /// <summary>The key of the text that names a dragon's power; empty for a number that is no dragon's.</summary>
    public string DragonRaceActive(int dragonIndex) => DragonHeads.Has(dragonIndex - 1) ? dragonActiveTableName[dragonIndex] : "";

    private static Table<T> PerDragon<T>(Func<DragonLook, T> entry) =>
        new([entry(DragonLook.Unknown), .. DragonLook.All.Select(entry)], entry(DragonLook.Unknown));

    private static Table<Sprite> PerDragon(string picture) => PerDragon(Picture(picture));

    private static Func<DragonLook, Sprite> Picture(string picture) =>
        dragon => dragon == DragonLook.Unknown ? $"dragons/{picture}-none" : $"dragons/{picture}-{dragon.Element}";
}
