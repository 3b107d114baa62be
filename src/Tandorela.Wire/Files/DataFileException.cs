using System.Text.Json;

namespace Tandorela.Wire.Files;

/// <summary>A settings or data file that cannot be used. The message is one line naming the file and the field.</summary>
public sealed class DataFileException(string file, string field, string problem) : Exception($"{file}: {field}: {problem}")
{
    internal static DataFileException From(JsonException failure, string file, string root = "$") =>
        new(file, root + failure.Path?.TrimStart('$'), StrictJson.Problem(failure));
}
