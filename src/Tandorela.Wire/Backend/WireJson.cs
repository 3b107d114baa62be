using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tandorela.Wire.Backend;

/// <summary>
/// Reads and writes the records of the backend and the chat server. Member names are the keys. Reading is tolerant:
/// unknown keys are dropped, a missing or null value keeps the member's default, and a scalar may come quoted or bare.
/// </summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsOnNull } },
        Converters = { new LenientText(), new LenientFlag(), new LenientInteger(), new LenientNumber() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>False for a text that is not JSON, is the literal null, or does not fit <typeparamref name="T"/>.</summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record)
        where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(json ?? "", Options);
        }
        catch (JsonException)
        {
            record = null;
        }

        return record is not null;
    }

    private static void KeepDefaultsOnNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is { } set && !member.PropertyType.IsValueType)
            {
                member.Set = (record, value) =>
                {
                    if (value is not null)
                    {
                        DropNullRows(value);
                        set(record, value);
                    }
                };
            }
        }
    }

    private static void DropNullRows(object value)
    {
        while (value is System.Collections.IList { IsFixedSize: false } rows && rows.Contains(null))
        {
            rows.Remove(null);
        }
    }
}
