namespace Tandorela.Game.Economy.Advertisements;

/// <summary>A scene's one holder of a rewarded advertisement. It loads the next as soon as one has been shown.</summary>
public sealed class Rewarded : Component, ISingleton
{
    private IRewardedAd? RewardedAd;
    private bool isLoading;

    /// <summary>Whether an advertisement is ready. If not, one is requested. Ask before spending anything on it.</summary>
    public bool RequireAd()
    {
        var isReady = RewardedAd is { CanShowAd: true };
        RequestAndLoadRewardedAd();
        return isReady;
    }

    /// <summary>A load that fails is not tried again until an advertisement is next wanted.</summary>
    public void RequestAndLoadRewardedAd()
    {
        if (!isLoading && RewardedAd is not { CanShowAd: true })
        {
            Load().Forget();
        }
    }

    /// <returns>Whether the reward was earned, and this scene is still there to give it.</returns>
    public async Task<bool> ShowRewardedAd()
    {
        if (!RequireAd())
        {
            return false;
        }

        DeveloperLog.Log("Rewarded ad opening.");
        var outcome = await RewardedAd!.Show();
        DeveloperLog.Log(outcome.Error is { } error ? $"Rewarded ad failed to show with error: {error}" : "Rewarded ad closed.");
        RewardedAd = null;
        RequestAndLoadRewardedAd();
        return outcome.RewardEarned && !IsDestroyed;
    }

    protected override void OnStart() => RequestAndLoadRewardedAd();

    private async Task Load()
    {
        var settings = OutsideSettings.Current;
        isLoading = true;
        RewardedAd = await GameHost.Current.Advertisements.Load(settings.AdUnitId, settings.AdKeyword);
        isLoading = false;
        if (RewardedAd is not null)
        {
            DeveloperLog.Log("Rewarded Loaded");
        }
    }
}
