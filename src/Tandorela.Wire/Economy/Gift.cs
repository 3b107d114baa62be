using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tandorela.Wire.Economy;

/// <summary>An amount of gold or of one skill. As text it reads "gold-500"; a list of gifts is joined by "|".</summary>
[JsonConverter(typeof(TextForm))]
public readonly record struct Gift(string Key, int Amount)
{
    /// <summary>
    /// Reads "key-amount". The key is the first of <see cref="ItemKeys.Rewards"/> that the text before the first dash contains,
    /// and the amount is the whole number after it; further dashes and what follows them are ignored. False unless both are
    /// found and the amount is above 0.
    /// </summary>
    public static bool TryParse(string? text, out Gift gift)
    {
        gift = text?.Split('-') is [var keyPart, var digits, ..]
            && ItemKeys.Rewards.FirstOrDefault(keyPart.Contains) is { } key
            && int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
                ? new Gift(key, amount)
                : default;
        return gift.Amount > 0;
    }

    /// <summary>The readable gifts of a list, in order.</summary>
    public static IEnumerable<Gift> ParseList(string text)
    {
        foreach (var item in text.Split('|'))
        {
            if (TryParse(item, out var gift))
            {
                yield return gift;
            }
        }
    }

    public static string Join(IEnumerable<Gift> gifts) => string.Join('|', gifts);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Key}-{Amount}");

    private sealed class TextForm : JsonConverter<Gift>
    {
        public override Gift Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            TryParse(reader.GetString(), out var gift)
                ? gift
                : throw new JsonException("expected a gift such as \"gold-500\" or \"player_hint_property-2\"");

        public override void Write(Utf8JsonWriter writer, Gift value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
