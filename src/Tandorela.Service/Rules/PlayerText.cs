namespace Tandorela.Service.Rules;

/// <summary>The limits on what players write for others to see.</summary>
internal static class PlayerText
{
    public const int MaxName = 32;

    /// <summary>Of a line in a conversation or a team's chat; the game lets a player type 90.</summary>
    public const int MaxLine = 300;

    private const int MaxMessage = 1000;

    public static string Name(string text)
    {
        var name = text.Trim();
        Refusal.Unless(name.Length is > 0 and <= MaxName && !name.Any(char.IsControl), $"A name has 1 to {MaxName} characters.");
        return name;
    }

    public static string Line(string text)
    {
        Refusal.Unless(
            text.Length <= MaxLine && !text.Any(char.IsControl), $"A message has up to {MaxLine} printable characters.");
        return text;
    }

    public static string Message(string text)
    {
        Refusal.Unless(text.Length <= MaxMessage, "That text is too long.");
        return text;
    }
}
