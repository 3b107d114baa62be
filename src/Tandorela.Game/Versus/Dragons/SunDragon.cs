/*
 * Spawns a pooled shine over each target on the rig's Rising event, and flares them out in
 * BeforePopping. Both steps share the shines list, which is filled by the first and emptied by the
 * second.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>Rises like the sun, and hangs a turning shine over each target until it flares.</summary>
public sealed class SunDragon() : Dragon(Element.Sun)
{
    private const float shineEffectDestroyTime = 0.3f;

    private readonly List<Node> shines = [];

    private static ObjectPooling Pools => ObjectPooling.Instance;

    /// <summary>
    /// The keys must equal the rig's event names. They come from nameof, so renaming Rising or Pop
    /// here would leave its event without a step.
    /// </summary>
    public override IReadOnlyDictionary<string, Action> AnimationData => new Dictionary<string, Action>
    {
        [nameof(Rising)] = Rising,
        [nameof(Pop)] = Pop,
    };

    public override void StartAnimation(IReadOnlyList<Dot> targets)
    {
        base.StartAnimation(targets);
        DelayShake();
    }

    protected override IEnumerator<Wait> BeforePopping()
    {
        shines.ForEach(shine => shine.ScaleTo(0, shineEffectDestroyTime));
        // Waits as long as the shrinking takes, so that no shine goes back to the pool while still
        // visible.
        yield return Wait.Seconds(shineEffectDestroyTime);
        shines.ForEach(shine => Pools.GameDestroy(GamePoolType.SunDragonShineEffect, shine));
        shines.Clear();
        Stage.SunDragonPopParticle.Play();
    }

    private void Rising()
    {
        // AddRange runs the lazy Select once, so each piece gets one shine.
        shines.AddRange(popElements.Select(piece => Board.Mode.Layers.Spawn(GamePoolType.SunDragonShineEffect, piece).Scaled(0)));
        shines.ForEach(shine => shine.ScaleTo(1, shineEffectDestroyTime).Ease(Ease.OutBack));
        LiftTargets();
        Helper.Vibrate();
    }
}
