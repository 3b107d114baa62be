namespace Tandorela.Game.Frame.Tables;

/// <summary>A country as the backend names it, with its three-letter code and its flag.</summary>
public sealed record CountryInfo(string name, string code, Sprite flag);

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

    /// <summary>The flag of a country that the list lacks.</summary>
    public Sprite Fallback { get; }

    public CountryInfo? Find(string countryName)
    {
        var wanted = countryName.Trim();
        return CountryList.FirstOrDefault(country => country.name.Trim() == wanted);
    }
}
