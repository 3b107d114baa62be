using System.Text.Json;

namespace Tandorela.Wire.Files;

/// <summary>A settings or data file that cannot be used. The message is one line naming the file and the field.</summary>
public sealed class DataFileException(string file, string field, string problem) : Exception($"{file}: {field}: {problem}")
{
    internal static DataFileException From(JsonException failure, string file, string root = "$") =>
        new(file, root + failure.Path?.TrimStart('$'), Problem(failure));

    /// <summary>What is wrong, without the names of our types, which mean nothing to whoever edits the file.</summary>
    private static string Problem(JsonException failure) => failure.Message switch
    {
        var message when message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal) =>
            "the value has the wrong form",
        var message when message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal) =>
            "there is no such field",
        var message => message.Split(" Path:")[0],
    };
}
