using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame.Localisation;

namespace Tandorela.Game.Frame.Tables;

/// <summary>The pictures that stand for a player wherever one is shown: rank, dragon, country, team and emotes.</summary>
public sealed partial class Avatars : IDataAsset
{
    public const string DefaultCountry = "Türkiye";
    private const int TeamIconCount = 13;

    /// <summary>By a team's icon number. Players choose from 1 upwards; icon 0 is the default one.</summary>
    public Table<Sprite> teamAvatars { get; } =
        new(Enumerable.Range(0, TeamIconCount).Select(n => (Sprite)$"teams/icon-{n}"), "teams/icon-0");

    public CountryData countryData { get; } = CountryData.Shared;

    /// <summary>The backend's name for a language; empty for a number that is none.</summary>
    public string GetLang(int flagID) => Locale.All.ElementAtOrDefault(flagID)?.Region ?? "";

    public Sprite GetCountryFlag(string countryName) => countryData.Find(countryName)?.flag ?? countryData.Fallback;

    public string CurrentFlagCountryName(string currentFlag) => countryData.Find(currentFlag)?.Title ?? DefaultCountry;
}
