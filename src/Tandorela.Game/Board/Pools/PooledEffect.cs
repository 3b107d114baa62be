using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Board.Pools;

/// <summary>An effect with no behaviour of its own. It stays until its user, or the end of the game, gives it back.</summary>
public sealed class PooledEffect : Component, IPooled
{
    public required GamePoolType PoolType { get; init; }

    protected override void OnDisable() => this.CancelTweens();
}
