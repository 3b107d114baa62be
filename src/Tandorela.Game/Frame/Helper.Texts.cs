using System.Text.Json;
using System.Text.RegularExpressions;
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    private const int LongestShownName = 8;

    private static readonly TimeSpan LongestWordSearch = TimeSpan.FromMilliseconds(100);

    [GeneratedRegex("[^\" \"0-9a-zA-Z]+")]
    private static partial Regex Unwelcome { get; }

    [GeneratedRegex("[^0-9a-zA-Z]+")]
    private static partial Regex NotPlain { get; }

    /// <summary>Whether the text holds anything but ASCII letters, digits, spaces and double quotes.</summary>
    public static bool InputControl(string text) => Unwelcome.IsMatch(text);

    /// <summary>The text's ASCII letters and digits.</summary>
    public static string InputCleaner(string text) => NotPlain.Replace(text, "");

    /// <summary>The text trimmed, and with no space inside it either.</summary>
    public static string WithoutSpaces(string text) => text.Trim().Replace(" ", "", StringComparison.Ordinal);

    /// <summary>A name cut short enough for a narrow label.</summary>
    public static string PlayerNameControl(string? playerName) =>
        playerName?.Length > LongestShownName ? playerName[..LongestShownName] + "..." : playerName ?? "";

    /// <summary>The text in lower case with the forbidden words masked; unchanged while no such words are known.</summary>
    public static string ForbiddenWordControl(string text) =>
        ModelContainer.Shared.forbidden_word_list is { Succeeded: true, responseData.forbidden_list: [_, ..] words }
            ? words.Aggregate(text.ToLowerInvariant().Trim(), (masked, word) => MaskWord(masked, word.word_content))
            : text;

    /// <summary>Reads a decimal point and a decimal comma alike; 0 for what is no number.</summary>
    public static float SafeParseFloat(string? input) =>
        NumberText.TryRead(input, out var number) && float.IsFinite((float)number) ? (float)number : 0;

    /// <exception cref="JsonException">The text is not the JSON of such a record.</exception>
    public static T FromJson<T>(string jsonText) =>
        JsonSerializer.Deserialize<T>(jsonText, WireJson.Options) ?? throw new JsonException("The text holds no record.");

    /// <summary>A word is a regular expression. One that is malformed, or takes too long, is matched literally.</summary>
    private static string MaskWord(string text, string word)
    {
        var stars = new string('*', word.Length);
        try
        {
            return Regex.Replace(text, word, stars, RegexOptions.None, LongestWordSearch);
        }
        catch (Exception failure) when (failure is RegexParseException or RegexMatchTimeoutException)
        {
            return text.Replace(word, stars, StringComparison.Ordinal);
        }
    }
}
