using System.Text.Json;

namespace Tandorela.Wire.Files;

/// <summary>Reads the hand-written JSON files that the client and the service share, strictly: a typo is an error.</summary>
public static class DataFile
{
    /// <summary>The folder of the data files that ship beside the program.</summary>
    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "data");

    /// <exception cref="DataFileException">
    /// The file is missing, or does not have the shape of <typeparamref name="T"/>.
    /// </exception>
    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), StrictJson.Options)
                ?? throw new DataFileException(path, "$", "the file holds nothing");
        }
        catch (JsonException failure)
        {
            throw DataFileException.From(failure, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(path, "$", failure.Message);
        }
    }
}
