using System.Globalization;
using Tandorela.Playtest.Soaks;

namespace Tandorela.Journeys;

/// <summary>Same seed, same game: neither the threads' timing nor the device's culture may change what is played.</summary>
public sealed class ReplayJourneys
{
    private const int Seed = 41;

    [Theory]
    [InlineData(typeof(TimedSoak))]
    [InlineData(typeof(VersusSoak))]
    [InlineData(typeof(OnlineSoak))]
    [InlineData(typeof(MenuSoak))]
    public void A_soak_run_plays_the_same_game_again_under_another_culture(Type mode)
    {
        var soak = (ISoak)Activator.CreateInstance(mode)!;

        var first = Play(soak, CultureInfo.InvariantCulture);

        Assert.NotEmpty(first);
        Assert.Equal(first, Play(soak, CultureInfo.GetCultureInfo("tr-TR")));
    }

    private static List<string> Play(ISoak soak, CultureInfo culture)
    {
        var (outer, fingerprints) = (CultureInfo.CurrentCulture, new List<string>());
        CultureInfo.CurrentCulture = culture;
        try
        {
            soak.Run(new PilotOptions { Seed = Seed, Fingerprints = fingerprints });
        }
        finally
        {
            CultureInfo.CurrentCulture = outer;
        }

        return fingerprints;
    }
}
