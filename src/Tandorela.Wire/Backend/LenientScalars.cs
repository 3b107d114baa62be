/*
 * Converts JSON scalars leniently for the WireJson options, with one converter each for text,
 * flags, integers and floats. The base class turns a scalar token into its text and the subclass's
 * Parse turns that text into the value, so quoted and bare forms take the same path. Input that
 * fits no rule ends in a JsonException, which WireJson.TryRead reports as false.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tandorela.Wire.Backend;

/// <summary>Reads a scalar from its text, whether the sender quoted it or not. A null reads as the empty text.</summary>
internal abstract class LenientScalar<T> : JsonConverter<T>
{
    public sealed override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Parse(reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString()!,
            JsonTokenType.Null => "",
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => JsonElement.ParseValue(ref reader).GetRawText(),
            _ => throw new JsonException(),
        });

    protected abstract T Parse(string text);

    /// <summary>
    /// The limit holds for both signs, so with int.MaxValue the lowest accepted number is
    /// -2147483647. Empty text, which a null becomes, gives 0.
    /// </summary>
    protected static double Number(string text, double limit) =>
        text.Length == 0 ? 0
        : NumberText.TryRead(text, out var number) && Math.Abs(number) <= limit ? number
        : throw new JsonException();
}

internal sealed class LenientText : LenientScalar<string>
{
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override string Parse(string text) => text;
}

internal sealed class LenientFlag : LenientScalar<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);

    /// <summary>
    /// Numbers from -1 to 1 count as flags: 0 is false, 0.5 is true and 2 throws.
    /// </summary>
    protected override bool Parse(string text) => bool.TryParse(text, out var flag) ? flag : Number(text, 1) != 0;
}

internal sealed class LenientInteger : LenientScalar<int>
{
    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);

    /// <summary>
    /// The cast cuts toward zero: "2,9" becomes 2 and "-2.9" becomes -2.
    /// </summary>
    protected override int Parse(string text) => (int)Number(text, int.MaxValue);
}

internal sealed class LenientNumber : LenientScalar<float>
{
    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);

    protected override float Parse(string text) => (float)Number(text, float.MaxValue);
}
