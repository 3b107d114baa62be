using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board.Effects;

/// <summary>A pooled flash: a coloured light with something at its core. Whoever takes it animates it and ends it.</summary>
public sealed class Pop(GamePoolType poolType) : Component, IPooled
{
    private static ObjectPooling Pools => ObjectPooling.Instance;

    public required Image Light { get; init; }

    public required Image Core { get; init; }

    public GamePoolType PoolType => poolType;

    public void DestroyPop(float destroyTime) =>
        this.After(destroyTime, () => Pools.GameDestroy(poolType, Node));

    protected override void OnDisable()
    {
        this.CancelTweens();
        Light.CancelTweens();
        Core.CancelTweens();
    }
}
