using System.Collections.Concurrent;
using System.Text.Json;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Sound;
using Tandorela.Engine.Text;
using Tandorela.Wire.Files;

namespace Tandorela.Engine.Assets;

/// <summary>
/// The files under an assets folder, each read once. Nothing in it changes, so worlds and threads can share one.
/// </summary>
public sealed class AssetLibrary
{
    private readonly ConcurrentDictionary<(Type, string), object> loaded = new();

    /// <exception cref="AssetException">A string table is malformed.</exception>
    public AssetLibrary(string folder)
    {
        Folder = folder;
        Sprites = Index("art", ".svg", name => new SvgSprite(PathOf($"art/{name}.svg")));
        Clips = Index("audio", ".ogg", name => new AudioClip(name, PathOf($"audio/{name}.ogg")));
        Rigs = Index("rigs", ".json", name => new Lazy<RigDefinition>(() => RigReader.Read(this, name)));
        Texts = new StringTable(this, Names("text", ".json").Select(name => $"text/{name}.json"));
    }

    public string Folder { get; }

    public IReadOnlyDictionary<string, SvgSprite> Sprites { get; }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    public IReadOnlyDictionary<string, Lazy<RigDefinition>> Rigs { get; }

    public StringTable Texts { get; }

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>The names of the files of one kind under a subfolder, without their ending, in a fixed order.</summary>
    public IEnumerable<string> Names(string subfolder, string ending) => !Directory.Exists(PathOf(subfolder))
        ? []
        : Directory.EnumerateFiles(PathOf(subfolder), $"*{ending}", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(PathOf(subfolder), file)[..^ending.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>A JSON file as a record that nobody may change. It is read strictly: a typo is an error.</summary>
    /// <exception cref="AssetException">The file is missing, or does not have the shape of <typeparamref name="T"/>.</exception>
    public T Json<T>(string file) where T : class => Load(file, text =>
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, StrictJson.Options) ?? throw new JsonException("the file holds nothing");
        }
        catch (JsonException failure)
        {
            throw new AssetException(PathOf(file), failure.Path ?? "$", StrictJson.Problem(failure));
        }
    });

    /// <summary>A text file in a form of the game's own, parsed once.</summary>
    public T Load<T>(string file, Func<string, T> parse) where T : class => (T)loaded.GetOrAdd(
        (typeof(T), file),
        _ => File.Exists(PathOf(file))
            ? parse(File.ReadAllText(PathOf(file)))
            : throw new AssetException(PathOf(file), "$", "the file is missing"));

    /// <summary>
    /// Parses every picture and rig, so that no screen waits for one later. A host runs this in the background.
    /// </summary>
    /// <exception cref="AssetException">One of them is malformed.</exception>
    public void LoadAll()
    {
        Rigs.Keys.ToList().ForEach(LoadRig);
        Sprites.Keys.ToList().ForEach(LoadSprite);
    }

    public void LoadSprite(string name) => Sprites[name].Load();

    public void LoadRig(string name)
    {
        foreach (var layer in Rigs[name].Value.Layers)
        {
            layer.Sprite.Load();
        }
    }

    private Dictionary<string, T> Index<T>(string subfolder, string ending, Func<string, T> open) =>
        Names(subfolder, ending).ToDictionary(name => name, open);
}
