/*
 * Answers what the signed-in player's own rank and dragon look like, and how many eggs the nest
 * holds. Each member goes through Player, so an answer may change between two calls. Rank pictures
 * pass through OfRank and are null for a name that is no rank, while dragon look-ups index a Table
 * and fall back to the grey look instead.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame.Tables;

// The look-ups by the signed-in player's own rank and dragon. They read the latest record every time.
public sealed partial class Avatars
{
    /// <summary>
    /// Levels count from 1, so level 4 takes colour 0 and level 7 colour 3. The colours are a plain
    /// array without a fallback, so a ladder of more than seven ranks needs more of them.
    /// </summary>
    private const int FirstSparklingLevel = 4;
    private const int FreeNestSlots = 5;

    /// <summary>Gold, Platin, Diamond and Challenger.</summary>
    private static readonly Color[] mainMenuHeaderParticleColors =
        [Color.Hex(0xffd84a), Color.Hex(0xa6f5e6), Color.Hex(0x8fd8ff), Color.Hex(0xff8a8a)];

    private readonly Table<Sprite> mainMenuHeaderBackgrounds = PerRank("header");
    private readonly Table<Sprite> mainMenuHeaderValuesBackground = PerRank("value");
    private readonly Table<Sprite> mainMenuHeaderSideBackgrounds = PerRank("side");

    private static DB_User_Data_Model Player => ModelContainer.Shared.Player;

    /// <summary>
    /// Only the exact lower-case text counts as open; any other value, null included, leaves the
    /// slot locked.
    /// </summary>
    private static bool IsSixthSlotOpen => Player.player_dragon_egg_slot_6_status == "true";

    /// <summary>
    /// A name that is no rank has level 0, which is below the first sparkling level and so gives
    /// white.
    /// </summary>
    public Color ParticleHeaderColor() => IndexOfRank(Player.player_rank) is >= FirstSparklingLevel and var level
        ? mainMenuHeaderParticleColors[level - FirstSparklingLevel]
        : Color.White;

    public Sprite? MainMenuHeaderBackgrounds() => OfRank(mainMenuHeaderBackgrounds, Player.player_rank);

    public Sprite? MainMenuHeaderSideBackgrounds() => OfRank(mainMenuHeaderSideBackgrounds, Player.player_rank);

    public Sprite? MainMenuHeaderValuesBackground() => OfRank(mainMenuHeaderValuesBackground, Player.player_rank);

    public string DragonActiveTableName() => dragonActiveTableName[Player.player_dragon];

    public IReadOnlyList<Color> DragonNestEffectColor() => effectColors[Player.player_dragon];

    public Sprite DragonEgg() => DragonEggSprites[Player.player_dragon];

    public Sprite DragonEggAgainstTime() => DragonEggSpritesAgainstTime[Player.player_dragon];

    public Sprite DragoNestBackground() => DragonNestDragonBackground[Player.player_dragon];

    public Sprite DragonNameBar() => DragonNameBarSprites[Player.player_dragon];

    public Sprite DragonEggBackground() => DragonEggBackgounds[Player.player_dragon];

    public Sprite DragonEggGroupContainer() => DragonEggGroupContainers[Player.player_dragon];

    public TextStyle DragonFont() => DragonFonts[Player.player_dragon];

    /// <summary>What the nest's sixth slot shows.</summary>
    public Sprite DragonEggLocked() => IsSixthSlotOpen ? DragonEgg() : DragonEggLockedSprites[Player.player_dragon];

    public int DragonEggCount() => Player.player_dragon_egg;

    /// <summary>
    /// Five slots, or six once the sixth is open.
    /// </summary>
    public int MaxDragonEggCount() => IsSixthSlotOpen ? FreeNestSlots + 1 : FreeNestSlots;
}
