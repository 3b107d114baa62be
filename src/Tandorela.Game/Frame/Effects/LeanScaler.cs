/*
 * Runs two tweens in a row on its node, growth and then shrinking, and returns the node to the
 * object pool after the second.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Pops a board effect up and shrinks it away.</summary>
public sealed class LeanScaler : Component
{
    private static ObjectPooling Pools => ObjectPooling.Instance;

    public GamePoolType elementType { get; init; } = GamePoolType.None;

    public float scaleMultiply { get; init; } = 1.3f;

    public float scaleIncreaseTime { get; init; } = 0.25f;

    public float scaleDecreaseTime { get; init; } = 0.3f;

    public Ease scaleIncreaseType { get; init; } = Ease.OutBack;

    public Ease scaleDecreaseType { get; init; } = Ease.InBack;

    /// <summary>Ends in the pool of <see cref="elementType"/>.</summary>
    public void ControlScale() => Pop(() => Pools.GameDestroy(elementType, Node));

    /// <summary>
    /// The shrinking is started from the growth's end, so the two never compete for the scale. With
    /// the default times, end runs after 0.25 + 0.3 = 0.55 seconds, with the node at scale 0.
    /// </summary>
    private void Pop(Action end) => this.ScaleTo(scaleMultiply, scaleIncreaseTime).Ease(scaleIncreaseType)
        .Then(() => this.ScaleTo(0, scaleDecreaseTime).Ease(scaleDecreaseType).Then(end));
}
