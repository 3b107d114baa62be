using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board.Effects;

/// <summary>A pooled burst. It plays when it is taken, and returns after a fixed time.</summary>
public sealed class ParticleEnd(GamePoolType gamePoolType, float destroyTime) : Component, IPooled
{
    private float age;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public GamePoolType PoolType => gamePoolType;

    protected override void OnEnable() => age = 0;

    protected override void OnUpdate()
    {
        if ((age += DeltaTime) >= destroyTime)
        {
            DestroyYourSelf();
        }
    }

    private void DestroyYourSelf() => Pools.GameDestroy(gamePoolType, Node);
}
