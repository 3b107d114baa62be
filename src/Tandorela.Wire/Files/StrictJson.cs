using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tandorela.Wire.Files;

/// <summary>
/// How every hand-written JSON file is read: strictly, so that a typo is an error. The engine, which references no other
/// project of ours, compiles this same file in for its assets.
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
}
