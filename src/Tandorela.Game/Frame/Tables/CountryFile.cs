namespace Tandorela.Game.Frame.Tables;

/// <summary>The shape of countries.json, whose header describes the language that the flags are drawn in.</summary>
internal sealed record CountryFile(
    Dictionary<string, string> Colors, Dictionary<string, string> Emblems, string Fallback, CountryFile.Row[] Countries)
{
    public sealed record Row(string Name, string Code, string Flag);
}
