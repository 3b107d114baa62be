namespace Tandorela.Game.Platform.Local;

/// <summary>Stands in for an advertising service: every advertisement is the same short card, and none is fetched.</summary>
public sealed class LocalAdvertisements : IAdvertisements
{
    public Task<IRewardedAd?> Load(string adUnitId, string keyword) => Task.FromResult<IRewardedAd?>(new Card());

    private sealed class Card : IRewardedAd
    {
        public bool CanShowAd { get; private set; } = true;

        public Task<AdOutcome> Show()
        {
            CanShowAd = false;
            return Sheets.ShowAdvertisement();
        }
    }
}
