namespace Tandorela.Game.Platform;

/// <summary>The service that supplies advertisements which reward their viewer.</summary>
public interface IAdvertisements
{
    /// <returns>Null when the service has none to give.</returns>
    Task<IRewardedAd?> Load(string adUnitId, string keyword);
}

/// <summary>One loaded advertisement. It can be shown once.</summary>
public interface IRewardedAd
{
    bool CanShowAd { get; }

    /// <summary>Covers the game with the advertisement until the viewer closes it.</summary>
    Task<AdOutcome> Show();
}

/// <summary>How the showing of an advertisement ended.</summary>
/// <param name="Error">Why it could not be shown; null if it was.</param>
public readonly record struct AdOutcome(bool RewardEarned, string? Error = null);
