/*
 * Keeps string pairs in memory and mirrors them to an indented JSON file. The constructor fills
 * the dictionary once, from the file or, when that is missing or unreadable, from its ".old"
 * sibling. After that, reads and edits touch memory only, and an edit raises the changed flag when
 * it alters something. Save writes the whole dictionary, but returns at once while the flag is
 * down or when there is no path.
 */
using System.Globalization;
using System.Text.Json;

namespace Tandorela.Engine.Storage;

/// <summary>
/// The device's key-value store. Its world saves it at the end of any frame that changed it. A kill at any moment leaves
/// the old or the new contents, and a damaged file gives way to the last good copy.
/// </summary>
public sealed class StoredSettings
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly string? path;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool changed;

    /// <summary>A store that lives in memory only.</summary>
    public StoredSettings()
    {
    }

    public StoredSettings(string path)
    {
        this.path = path;
        foreach (var (key, value) in Read(path) ?? Read(LastGoodCopy(path)) ?? [])
        {
            values[key] = value;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        // Compared before the write below. A missing key reads as null, so storing "" under a new
        // key still counts as a change.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void Save()
    {
        if (!changed || path is null)
        {
            return;
        }

        changed = false;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.new";
        using (var file = File.Create(draft))
        {
            JsonSerializer.Serialize(file, values, Format);
            // The bytes must reach the disk before the renames, or the final name could point at
            // an incomplete file.
            file.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            File.Move(path, LastGoodCopy(path), overwrite: true);
        }

        // Between the two moves no file has the main name; a start at that point finds nothing
        // there and loads the ".old" copy.
        File.Move(draft, path);
    }

    private static string LastGoodCopy(string path) => $"{path}.old";

    private static Dictionary<string, string>? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            // Moving the damaged file to the first free number (2 if 1 is taken) also keeps the
            // next Save from moving it over the last good copy.
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
            File.Move(path, aside);
            return null;
        }
    }
}
