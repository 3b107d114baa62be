using Tandorela.Engine.Drawing;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>One island of the story, as assets/data/islands.json describes it.</summary>
/// <param name="Element">Names its art and its title.</param>
/// <param name="IslandFirstLevelIndex">The number of its first level.</param>
/// <param name="Board">The colour under its levels' tiles, as hexadecimal RRGGBB.</param>
/// <param name="Tile">The colour of those tiles.</param>
/// <param name="Nodes">Where its level nodes stand on the map, each as [x, y].</param>
public sealed record Islands(string Element, int IslandFirstLevelIndex, string Board, string Tile, IReadOnlyList<float[]> Nodes)
{
    /// <summary>The key of its title.</summary>
    public string IslandName => $"story_island_{Element}";

    public int IslandLastLevelIndex => IslandFirstLevelIndex + Nodes.Count - 1;

    public Sprite IslandSprite => $"story/island-{Element}";

    public Sprite Backdrop => $"backdrops/story-{Element}";

    public Color BoardColor => Color.Hex(Convert.ToInt32(Board, 16));

    public Color TileColor => Color.Hex(Convert.ToInt32(Tile, 16));
}
