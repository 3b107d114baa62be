namespace Tandorela.Service.Rules;

/// <summary>The limits on what players write for others to see.</summary>
internal static class PlayerText
{
    public const int MaxName = 32;
    private const int MaxMessage = 1000;

    public static string Name(string text)
    {
        var name = text.Trim();
        Refusal.Unless(name.Length is > 0 and <= MaxName && !name.Any(char.IsControl), $"A name has 1 to {MaxName} characters.");
        return name;
    }

    public static string Message(string text)
    {
        Refusal.Unless(text.Length <= MaxMessage, "That text is too long.");
        return text;
    }
}
