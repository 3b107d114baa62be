using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tandorela.Wire.Files;

/// <summary>The shipped default settings with the user's own file laid over them, field by field.</summary>
public sealed class SettingsFile
{
    private readonly JsonObject values;
    private readonly string path;

    private SettingsFile(JsonObject values, string path)
    {
        this.values = values;
        this.path = path;
    }

    /// <exception cref="DataFileException">A file is unreadable, or the user's names a setting that does not exist.</exception>
    public static SettingsFile Load(string? userFile = null)
    {
        var defaultFile = Path.Combine(DataFile.ShippedFolder, "settings.json");
        var settings = new SettingsFile(DataFile.Read<JsonObject>(defaultFile), userFile ?? defaultFile);
        if (userFile is not null)
        {
            settings.Overlay(settings.values, DataFile.Read<JsonObject>(userFile));
        }

        return settings;
    }

    /// <exception cref="DataFileException">A value of the section has the wrong form.</exception>
    public T Section<T>(string name)
    {
        try
        {
            return values[name].Deserialize<T>(StrictJson.Options) ?? throw Invalid(name, "the section is missing");
        }
        catch (JsonException failure)
        {
            throw DataFileException.From(failure, path, $"$.{name}");
        }
    }

    /// <summary>The failure to throw for a value that has the right form but makes no sense.</summary>
    public DataFileException Invalid(string field, string problem) => new(path, $"$.{field}", problem);

    private void Overlay(JsonObject defaults, JsonObject changes)
    {
        foreach (var (name, change) in changes)
        {
            if (!defaults.TryGetPropertyValue(name, out var current))
            {
                throw new DataFileException(path, $"{changes.GetPath()}.{name}", "there is no such setting");
            }

            if (current is JsonObject section && change is JsonObject sectionChanges)
            {
                Overlay(section, sectionChanges);
            }
            else
            {
                defaults[name] = change?.DeepClone();
            }
        }
    }
}
