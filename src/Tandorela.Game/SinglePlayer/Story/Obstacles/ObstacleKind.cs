namespace Tandorela.Game.SinglePlayer.Story.Obstacles;

/// <summary>How an obstacle looks with some health left, and what it sounds like then.</summary>
public sealed record ObstacleLook(string Picture, string InteractSound);

/// <summary>A kind of obstacle. Its pool is also the goal that it counts for.</summary>
/// <param name="StatusImages">Its looks from the last point of health upwards, so there are as many as it has health.</param>
public sealed record ObstacleKind(GamePoolType PoolType, Color Debris, string DestroySound, params ObstacleLook[] StatusImages)
{
    private static readonly Color Splinters = Color.Hex(0xe0a05a);

    public static IReadOnlyList<ObstacleKind> All { get; } =
    [
        new(GamePoolType.BreakableWood, Splinters, "wood-destroy", Wood("wood")),
        new(GamePoolType.BreakableDoubleWood, Splinters, "wood-destroy", Wood("wood"),
            Wood("double-wood")) { BreakSound = "wood-break" },
        new(GamePoolType.NonBreakableWood, Splinters, "wood-destroy", Wood("bound-wood")) { Breakable = false },
        new(GamePoolType.Grass, Theme.Green.Top, "grass-destroy",
            new ObstacleLook("grass", "grass-tap")) { ShedsWhenTapped = true },
        new(GamePoolType.Snow, Color.White, "ice-destroy", new("ice", "ice-tap"), new("snow", "snow-tap"))
        {
            BreakSound = "snow-break",
            ShedsWhenTapped = true,
        },
        new(GamePoolType.Stone, Color.Hex(0xb4b7d2), "stone-destroy", Stone("stone-broken"), Stone("stone-cracked"),
            Stone("stone"))
        {
            BreakSound = "stone-break",
            SpecialElementHitFactor = 2,
            ShedsWhenTapped = true,
        },
    ];

    public bool Breakable { get; init; } = true;

    public bool ShedsWhenTapped { get; init; }

    /// <summary>For a hit that it survives.</summary>
    public string BreakSound { get; init; } = DestroySound;

    /// <summary>The health that a special element's blast or a rocket takes. Any other hit takes one.</summary>
    public int SpecialElementHitFactor { get; init; } = 1;

    private static ObstacleLook Wood(string picture) => new(picture, "wood-tap");

    private static ObstacleLook Stone(string picture) => new(picture, "stone-tap");
}
