namespace Tandorela.Game.Frame.Effects;

/// <summary>Tells when a pooled particle effect has played out, and puts it back.</summary>
public sealed class ParticleEventController : Component
{
    public required GamePoolType poolType { get; init; }

    public Signal ParticleEndEvent { get; } = new();

    public void DestroyItself() => ObjectPooling.Instance.GameDestroy(poolType, Node);

    protected override void OnCreate() => Node.Find<Particles>()?.Stopped.Bind(ParticleEndEvent.Raise);
}
