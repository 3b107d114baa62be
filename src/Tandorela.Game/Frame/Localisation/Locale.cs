using System.Globalization;

namespace Tandorela.Game.Frame.Localisation;

/// <summary>A language of the game.</summary>
/// <param name="Code">Its key in the string tables.</param>
/// <param name="SystemName">What the device calls it.</param>
/// <param name="Region">What the stored settings and the backend call it.</param>
/// <param name="Country">The country that the profile questions suggest for it.</param>
/// <param name="CultureName">The culture whose short forms of dates and times a player of it reads.</param>
public sealed record Locale(string Code, string SystemName, string Region, string Country, string CultureName)
{
    /// <summary>The index of English, which serves every language that the game lacks.</summary>
    public const int Fallback = 1;

    /// <summary>In the order of the stored index.</summary>
    public static IReadOnlyList<Locale> All { get; } =
    [
        new("tr", "Turkish", "turkish", "TUR", "tr-TR"),
        new("en", "English", "English", "USA", "en-US"),
        new("de", "German", "German", "DEU", "de-DE"),
        new("it", "Italian", "Italian", "ITA", "it-IT"),
        new("es", "Spanish", "Spanish", "ESP", "es-ES"),
    ];

    public static Locale At(int index) => All.ElementAtOrDefault(index) ?? All[Fallback];

    /// <summary>
    /// A date and time in the short forms of this language, whatever the machine's culture. The narrow space that some
    /// cultures put before AM and PM becomes a plain one, which every face of the game has.
    /// </summary>
    public string ShortDateTime(DateTime moment)
    {
        var culture = CultureInfo.GetCultureInfo(CultureName);
        var text = $"{moment.ToString("d", culture)} -- {moment.ToString("t", culture)}";
        return text.Replace('\u202F', ' ');
    }
}
