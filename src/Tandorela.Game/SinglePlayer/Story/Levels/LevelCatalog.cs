using Tandorela.Engine;
using Tandorela.Engine.Assets;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>The islands and every level under assets/levels. A bad level is reported by name and left off the map.</summary>
public sealed class LevelCatalog : IDataAsset
{
    private readonly SortedDictionary<int, Level> levels = [];

    public LevelCatalog()
    {
        var world = World.Current;
        Islands = world.Assets.Json<Islands[]>("data/islands.json");
        foreach (var name in world.Assets.Names("levels", ".txt"))
        {
            world.Faults.Guard("Loading a level", () =>
            {
                var file = world.Assets.PathOf($"levels/{name}.txt");
                Add(int.TryParse(name, out var number) ? number : 0, File.ReadAllText(file), file);
            });
        }
    }

    public IReadOnlyList<Islands> Islands { get; }

    /// <summary>In the order of their numbers.</summary>
    public IReadOnlyCollection<Level> Levels => levels.Values;

    public Level? Find(int number) => levels.GetValueOrDefault(number);

    /// <summary>Reads a level and puts it in the place of that number.</summary>
    /// <exception cref="AssetException">The level is bad, or the map has no such place.</exception>
    public Level Add(int number, string text, string file = "level")
    {
        var island = Islands.FirstOrDefault(each => number >= each.IslandFirstLevelIndex && number <= each.IslandLastLevelIndex)
            ?? throw new AssetException(file, "name", "it is not the number of a place on the map");
        return levels[number] = LevelReader.Read(file, text, number, island);
    }
}
