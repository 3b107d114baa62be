/*
 * Sends a spinning, pooled shard from where its node stands to a target piece. Pools describes one
 * pool for each element, and TrailType names the pool that belongs to an element. MoveTrail starts
 * the flight and, alongside it, a routine that hands the node back to the pool named by PoolType.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Skills;

/// <summary>A spinning shard that flies from the middle of the board to a piece, and gives itself back.</summary>
public sealed class ElementSkillTrail : Component, IPooled
{
    private const float moveTime = 0.16f;
    /// <summary>
    /// Counted from launch, not from landing, so it must stay above moveTime: 0.3 - 0.16 leaves
    /// about 0.14 s at the target before the node goes back.
    /// </summary>
    private const float destroyDelayTime = 0.3f;
    private const float rotateSpeed = 900;

    /// <summary>
    /// An element without an entry here makes TrailType throw, and Pools with it, since that walks
    /// Element.All.
    /// </summary>
    private static readonly Dictionary<Element, GamePoolType> Kinds = new()
    {
        [Element.Fire] = GamePoolType.FireSkillTrail,
        [Element.Ice] = GamePoolType.IceSkillTrail,
        [Element.Leaf] = GamePoolType.LeafSkillTrail,
        [Element.Sun] = GamePoolType.SunSkillTrail,
        [Element.Air] = GamePoolType.AirSkillTrail,
    };

    private static ObjectPooling Pooling => ObjectPooling.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public required GamePoolType PoolType { get; init; }

    public static GamePoolType TrailType(Element element) => Kinds[element];

    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
        Element.All.Select(element => new GamePool(TrailType(element), 2, () => new Node("skill-trail")
        .With(new Trail("effects/glow", 120, 0.25f, element.Color))
        .Holding(Kit.Picture($"effects/shard-{element.Name}", 110).Spinning(rotateSpeed))
        .With(new ElementSkillTrail { PoolType = TrailType(element) })));

    public void MoveTrail(Vector2 targetPos, Dot otherDot)
    {
        this.MoveTo(targetPos, moveTime).Ease(Ease.InQuad).Then(static () =>
            Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.EndTrail, AudioManager.EffectVolume));
        // Shown at launch, while the shard is still in flight; only the sound waits for the
        // landing.
        otherDot.Parts.SurroundParticle.Node.Show();
        Run(GiveBackLater());
    }

    private IEnumerator<Wait> GiveBackLater()
    {
        yield return Wait.Seconds(destroyDelayTime);
        Pooling.GameDestroy(PoolType, Node);
    }
}
