using System.Globalization;
using System.Text.RegularExpressions;

namespace Tandorela.Engine.Text;

/// <summary>A world's texts in its selected language. A text may name variables in braces: "Level {number}".</summary>
public sealed partial class Strings(StringTable table, FaultSink faults)
{
    private readonly Dictionary<string, string> variables = [];

    public event Action? LanguageChanged;

    public string Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LanguageChanged?.Invoke();
            }
        }
    } = "en";

    [GeneratedRegex(@"\{([\w.]+)\}")]
    public static partial Regex Variable { get; }

    /// <summary>Gives a variable a value for every later look-up.</summary>
    public void SetVariable(string name, string value) => variables[name] = value;

    /// <summary>A missing key is a fault and reads as the key itself.</summary>
    public string Get(string key, params (string Name, object Value)[] values)
    {
        if (table.Entries.GetValueOrDefault(key)?.GetValueOrDefault(Language) is not { } text)
        {
            faults.Report($"There is no text \"{key}\" in \"{Language}\"");
            return key;
        }

        return text.Contains('{', StringComparison.Ordinal) ? Fill(key, text, values) : text;
    }

    private string Fill(string key, string text, (string Name, object Value)[] values) => Variable.Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        var value = Array.Find(values, given => given.Name == name).Value ?? variables.GetValueOrDefault(name);
        if (value is null)
        {
            faults.Report($"The text \"{key}\" was given no {match.Value}");
        }

        return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    });
}
