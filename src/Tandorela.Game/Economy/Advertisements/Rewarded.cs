using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Economy.Advertisements;

/// <summary>How far the viewer got. Only an advertisement that was shown counts against a limit or starts a rest.</summary>
public enum AdShowing
{
    NotShown,
    ClosedEarly,
    Earned,
}

/// <summary>A scene's one holder of a rewarded advertisement. It loads the next as soon as one has been shown.</summary>
public sealed class Rewarded : Component, ISingleton
{
    private IRewardedAd? RewardedAd;
    private bool isLoading;

    /// <summary>Whether an advertisement is ready to be shown. Asking requests nothing.</summary>
    public bool IsReady => RewardedAd is { CanShowAd: true };

    /// <summary>Whether an advertisement is ready. If not, one is requested. Ask before spending anything on it.</summary>
    public bool RequireAd()
    {
        var isReady = IsReady;
        RequestAndLoadRewardedAd();
        return isReady;
    }

    /// <summary>A load that fails is not tried again until an advertisement is next wanted.</summary>
    public void RequestAndLoadRewardedAd()
    {
        if (!isLoading && !IsReady)
        {
            Load().Forget();
        }
    }

    /// <returns>Earned only if this scene is still there to give the reward.</returns>
    public async Task<AdShowing> ShowRewardedAd()
    {
        if (!RequireAd())
        {
            return AdShowing.NotShown;
        }

        DeveloperLog.Notice("Rewarded ad opening.");
        var outcome = await RewardedAd!.Show();
        DeveloperLog.Notice(outcome.Error is { } error ? $"Rewarded ad failed to show with error: {error}" : "Rewarded ad closed.");
        RewardedAd = null;
        RequestAndLoadRewardedAd();
        return outcome.Error is not null ? AdShowing.NotShown
            : outcome.RewardEarned && !IsDestroyed ? AdShowing.Earned
            : AdShowing.ClosedEarly;
    }

    /// <summary>The service needs nothing more before the first advertisement is asked for.</summary>
    protected override void OnStart()
    {
        DeveloperLog.Notice("Initialization complete.");
        RequestAndLoadRewardedAd();
    }

    private async Task Load()
    {
        var settings = OutsideSettings.Current;
        isLoading = true;
        RewardedAd = await GameHost.Current.Advertisements.Load(settings.AdUnitId, settings.AdKeyword);
        isLoading = false;
        if (RewardedAd is not null)
        {
            DeveloperLog.Notice("Rewarded Loaded");
        }
    }
}
