namespace Tandorela.Game.Frame.Effects;

/// <summary>Tells when a pooled particle effect has played out, and puts it back.</summary>
public sealed class ParticleEventController : Component
{
    public required GamePoolType poolType { get; init; }

    public Signal ParticleEndEvent { get; } = new();

    /// <summary>For an effect that goes back to its pool as soon as it is over.</summary>
    public static ParticleEventController ReturningTo(GamePoolType poolType)
    {
        var controller = new ParticleEventController { poolType = poolType };
        controller.ParticleEndEvent.Bind(controller.DestroyItself);
        return controller;
    }

    public void DestroyItself() => ObjectPooling.Instance.GameDestroy(poolType, Node);

    protected override void OnCreate() => Node.Find<Particles>()?.Stopped.Bind(ParticleEndEvent.Raise);
}
