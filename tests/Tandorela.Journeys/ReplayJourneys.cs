using System.Globalization;
using Tandorela.Playtest.Soaks;

namespace Tandorela.Journeys;

/// <summary>
/// Same seed, same game: neither the threads' timing nor the device's culture may change what is played. The two plays of a
/// run share nothing, so they go side by side, and each mode is a class of its own, so that the modes do too.
/// </summary>
public abstract class ReplayJourneys<TSoak>
    where TSoak : ISoak, new()
{
    private const int Seed = 41;

    [Fact]
    public async Task A_soak_run_plays_the_same_game_again_under_another_culture()
    {
        var soak = new TSoak();

        var again = Task.Factory.StartNew(
            () => Play(soak, CultureInfo.GetCultureInfo("tr-TR")), CancellationToken.None, TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        var first = Play(soak, CultureInfo.InvariantCulture);

        Assert.NotEmpty(first);
        Assert.Equal(first, await again);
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

public sealed class TimedReplayJourneys : ReplayJourneys<TimedSoak>;

public sealed class VersusReplayJourneys : ReplayJourneys<VersusSoak>;

public sealed class OnlineReplayJourneys : ReplayJourneys<OnlineSoak>;

public sealed class MenuReplayJourneys : ReplayJourneys<MenuSoak>;
