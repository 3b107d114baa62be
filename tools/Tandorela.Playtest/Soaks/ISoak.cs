namespace Tandorela.Playtest.Soaks;

/// <summary>
/// A bot that plays one mode over and over, checking what must always hold. Runs go side by side, on several threads.
/// </summary>
public interface ISoak
{
    string Mode { get; }

    /// <summary>Plays one whole run from its own seed, and throws if anything is amiss.</summary>
    /// <returns>The seconds of game time that it played.</returns>
    double Run(PilotOptions options);

    /// <summary>Anything worth saying once all runs are over.</summary>
    string Summary() => "";
}
