using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tandorela.Wire.Files;

/// <summary>
/// How every hand-written JSON file is read: strictly, so that a typo is an error, and how to say what is wrong with one.
/// The engine, which references no other project of ours, compiles this same file in for its assets.
/// </summary>
internal static class StrictJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>What is wrong, without the names of our types, which mean nothing to whoever edits the file.</summary>
    public static string Problem(JsonException failure) => failure.Message switch
    {
        var message when message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal) =>
            "the value has the wrong form",
        var message when message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal) =>
            "there is no such field",
        var message => message.Split(" Path:")[0],
    };
}
