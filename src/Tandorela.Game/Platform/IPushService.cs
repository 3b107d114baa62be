namespace Tandorela.Game.Platform;

/// <summary>The service that delivers push notifications.</summary>
public interface IPushService
{
    /// <summary>The address of this device at the service; empty until it is initialised.</summary>
    string SubscriptionId { get; }

    void Initialize(string applicationId);
}
