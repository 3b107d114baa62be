using Tandorela.Engine.Drawing;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Obstacles;

/// <summary>How an obstacle looks with some health left, and what it sounds like then.</summary>
public sealed record ObstacleLook(string Picture, string InteractSound);

/// <summary>
/// A kind of obstacle, and everything that names it: its letter in a level file, its cell code, its pool, which is also
/// the kind under which its removal counts for a goal, its goal word, its looks and its sounds.
/// </summary>
/// <param name="Letter">Its cell in a level file.</param>
/// <param name="StatusImages">Its looks from the last point of health upwards, so there are as many as it has health.</param>
public sealed record ObstacleKind(char Letter, GamePoolType PoolType, Color Debris, string DestroySound, params ObstacleLook[] StatusImages)
{
    /// <summary>The cell code of the first row. The codes follow the hole's, in the order of the rows.</summary>
    public const int FirstCode = CellCodes.EmptyTileIndex + 1;

    private static readonly Color Splinters = Color.Hex(0xe0a05a);

    /// <summary>A row's place is its cell code less <see cref="FirstCode"/>, so a new kind goes at the end.</summary>
    public static IReadOnlyList<ObstacleKind> All { get; } =
    [
        new('W', GamePoolType.BreakableDoubleWood, Splinters, "wood-destroy", Wood("wood"), Wood("double-wood"))
        {
            Goal = "double-wood",
            BreakSound = "wood-break",
        },
        new('#', GamePoolType.NonBreakableWood, Splinters, "wood-destroy", Wood("bound-wood")) { Breakable = false },
        new('w', GamePoolType.BreakableWood, Splinters, "wood-destroy", Wood("wood")) { Goal = "wood" },
        new('g', GamePoolType.Grass, Theme.Green.Top, "grass-destroy", new ObstacleLook("grass", "grass-tap"))
        {
            Goal = "grass",
            ShedsWhenTapped = true,
        },
        new('o', GamePoolType.Stone, Color.Hex(0xb4b7d2), "stone-destroy", Stone("stone-broken"), Stone("stone-cracked"),
            Stone("stone"))
        {
            Goal = "stone",
            BreakSound = "stone-break",
            SpecialElementHitFactor = 2,
            ShedsWhenTapped = true,
        },
        new('*', GamePoolType.Snow, Color.White, "ice-destroy", new("ice", "ice-tap"), new("snow", "snow-tap"))
        {
            Goal = "snow",
            BreakSound = "snow-break",
            ShedsWhenTapped = true,
        },
    ];

    /// <summary>The word by which a level's goals ask for it; none if no goal may.</summary>
    public string? Goal { get; init; }

    public int Code => FirstCode + All.Index().First(row => ReferenceEquals(row.Item, this)).Index;

    /// <summary>Its look at full health, which also stands for it on a goal.</summary>
    public string Picture => $"obstacles/{StatusImages[^1].Picture}";

    public bool Breakable { get; init; } = true;

    public bool ShedsWhenTapped { get; init; }

    /// <summary>For a hit that it survives.</summary>
    public string BreakSound { get; init; } = DestroySound;

    /// <summary>The health that a special element's blast or a rocket takes. Any other hit takes one.</summary>
    public int SpecialElementHitFactor { get; init; } = 1;

    /// <summary>The kind of a cell code that is an obstacle's.</summary>
    public static ObstacleKind Of(int code) => All[code - FirstCode];

    private static ObstacleLook Wood(string picture) => new(picture, "wood-tap");

    private static ObstacleLook Stone(string picture) => new(picture, "stone-tap");
}
