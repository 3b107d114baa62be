using Tandorela.Engine.Assets;

namespace Tandorela.Engine.Text;

/// <summary>Every text in every language. Each file maps a key to its texts by language code.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> entries = [];

    internal StringTable(AssetLibrary assets, IEnumerable<string> files)
    {
        foreach (var file in files)
        {
            foreach (var (key, texts) in assets.Json<Dictionary<string, Dictionary<string, string>>>(file))
            {
                if (!entries.TryAdd(key, texts))
                {
                    throw new AssetException(assets.PathOf(file), $"$.{key}", "another file already has this key");
                }
            }
        }
    }

    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Entries => entries;
}
