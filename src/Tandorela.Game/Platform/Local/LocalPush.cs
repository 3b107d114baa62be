using Tandorela.Game.Frame;

namespace Tandorela.Game.Platform.Local;

/// <summary>Gives the device a lasting subscription id, to which nothing is ever pushed.</summary>
public sealed class LocalPush : IPushService
{
    public string SubscriptionId { get; private set; } = "";

    public void Initialize(string applicationId) => SubscriptionId = $"{applicationId}-{Helper.GetDevice()}";
}
