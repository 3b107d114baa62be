namespace Tandorela.Game.Frame.Localisation;

/// <summary>A language of the game.</summary>
/// <param name="Code">Its key in the string tables.</param>
/// <param name="SystemName">What the device calls it.</param>
/// <param name="Region">What the stored settings and the backend call it.</param>
/// <param name="Country">The country that the profile questions suggest for it.</param>
public sealed record Locale(string Code, string SystemName, string Region, string Country)
{
    /// <summary>The index of English, which serves every language that the game lacks.</summary>
    public const int Fallback = 1;

    /// <summary>In the order of the stored index.</summary>
    public static IReadOnlyList<Locale> All { get; } =
    [
        new("tr", "Turkish", "turkish", "TUR"),
        new("en", "English", "English", "USA"),
        new("de", "German", "German", "DEU"),
        new("it", "Italian", "Italian", "ITA"),
        new("es", "Spanish", "Spanish", "ESP"),
    ];

    public static Locale At(int index) => All.ElementAtOrDefault(index) ?? All[Fallback];
}
