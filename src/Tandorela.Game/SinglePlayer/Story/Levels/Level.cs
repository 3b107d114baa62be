using Tandorela.Engine.Drawing;
using Tandorela.Game.Board.Pieces;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>How a level is won.</summary>
public enum LevelType
{
    /// <summary>Meet the goals within the moves.</summary>
    Standart,

    /// <summary>Wind the cage up, move by move, before the countdown ends.</summary>
    SaveTheDragon,
}

/// <summary>
/// One cell of a level. <see cref="Row"/> counts up from the bottom, <see cref="Column"/> from the left; the board goes by the
/// entry's place in its list (<see cref="Level.CellAt"/>) and only reads its <see cref="Element"/>.
/// </summary>
public readonly record struct TileData(int Row, int Column, int Element);

/// <summary>One story level as its file defines it, and the player's best result on it.</summary>
public sealed partial class Level
{
    public const int MostGoals = 4;
    public const int MostRewards = 3;

    /// <summary>How far the cage of a save-the-dragon level has to rise.</summary>
    public const float CageRise = 760;

    public required LevelType LevelType { get; init; }

    /// <summary>Counted from 1.</summary>
    public required int LevelNumber { get; init; }

    public required Islands Island { get; init; }

    /// <summary>The number of lines, which is the extent of the board's first index.</summary>
    public required int Row { get; init; }

    /// <summary>The number of places in a line.</summary>
    public required int Column { get; init; }

    public int MoveCount { get; init; }

    /// <summary>The board's cell codes, line by line from the bottom.</summary>
    public required IReadOnlyList<TileData> Tiles { get; init; }

    /// <summary>The <see cref="FrameCode"/> of each cell, in the same order.</summary>
    public required IReadOnlyList<TileData> BackgroundTileData { get; init; }

    public IReadOnlyList<GameEndCondition> EndCondition { get; init; } = [];

    public IReadOnlyList<StoryModeReward> Rewards { get; init; } = [];

    /// <summary>The points that a star is worth. On a standard level they melt by one a second.</summary>
    public required int ScoreMultiplier { get; init; }

    /// <summary>The element of the dragon that the level shows.</summary>
    public required Element Dragon { get; init; }

    /// <summary>The countdown of a save-the-dragon level, in seconds.</summary>
    public float SDTime { get; init; }

    /// <summary>The pull that one move gives the cage. As it wears off it lifts the cage by about half its square.</summary>
    public float SDCageOffset { get; init; }

    public float SDCageSpeed => SDCageOffset * 1.6f;

    /// <summary>How many links run over the winch with each move.</summary>
    public float SDChainStep => SDCageOffset / 8;

    public float SDCHainSpeed => 5;

    public bool SavesADragon => LevelType == LevelType.SaveTheDragon;

    public Color BackgroundTileColor => Island.TileColor;

    public Color BackgroundColor => Island.BoardColor;

    public Sprite BackgroundImage => Island.Backdrop;

    public Sprite DragonHead => $"dragons/head-{Dragon.Name}";

    public string BackgroundSound => SavesADragon ? "music/story-rescue" : "music/story-level";

    public float BackgroundSoundVolume => 0.5f;

    public int CodeAt(int row, int column) => Tiles[(row * Column) + column].Element;

    /// <summary>The cell of the entry at this place in <see cref="Tiles"/> or <see cref="BackgroundTileData"/>.</summary>
    public (int Row, int Column) CellAt(int index) => Math.DivRem(index, Column);
}
