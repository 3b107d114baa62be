using System.Globalization;
using System.Text;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame.Localisation;

namespace Tandorela.Game.Frame.Tables;

/// <summary>A country as the backend names it, with its three-letter code and its flag.</summary>
public sealed record CountryInfo(string name, string code, Sprite flag)
{
    /// <summary>The country's name in the player's language. The backend only ever hears <see cref="name"/>.</summary>
    public string Title => LocaleSelector.GetKeyValue($"country_{code.ToLowerInvariant()}");
}

/// <summary>The countries that a player can choose from.</summary>
public sealed class CountryData : IDataAsset
{
    public CountryData()
    {
        var file = World.Current.Assets.Json<CountryFile>("data/countries.json");
        CountryList = [.. file.Countries.Select(row => new CountryInfo(row.Name, row.Code, new FlagSprite(row.Flag, file)))];
        Fallback = new FlagSprite(file.Fallback, file);
    }

    public IReadOnlyList<CountryInfo> CountryList { get; }

    /// <summary>
    /// By their names in the player's language, letters with accents among those without, the same on every device.
    /// </summary>
    public List<CountryInfo> Alphabetical() =>
        [.. CountryList.Select(country => (Country: country, Plain: Plain(country.Title)))
            .OrderBy(entry => entry.Plain, StringComparer.OrdinalIgnoreCase).Select(entry => entry.Country)];

    /// <summary>The flag of a country that the list lacks.</summary>
    public Sprite Fallback { get; }

    public CountryInfo? Find(string countryName)
    {
        var wanted = countryName.Trim();
        return CountryList.FirstOrDefault(country => country.name.Trim() == wanted);
    }

    private static string Plain(string name) => string.Concat(name.Normalize(NormalizationForm.FormD)
        .Where(letter => CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark));
}
