/*
 * Describes the object pools for the story's boosts: which kind each holds, how many, and how one
 * copy is built. Pieces go through DotView, which gives them a common glow, while moving effects
 * are tagged with their kind by PooledEffect. SMDiscoBall and SMCombinedBoost take beams, masks
 * and bursts from here by that kind.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Effects;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.Story.Boosts;

/// <summary>Builds the story's boost pieces and their effects.</summary>
public static class BoostsView
{
    /// <summary>
    /// Shared with SMDiscoBall.MoveTarget, which waits this long after a beam arrives before giving
    /// it back, so that its trail can fade out first.
    /// </summary>
    public const float BeamLife = 0.3f;

    private const float Size = 124;

    /// <summary>
    /// Two rockets with two halves each give four pools here, three copies apiece. The halves reuse
    /// the rocket picture, turned to their direction of flight.
    /// </summary>
    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
    [
        Piece(GamePoolType.HorizontalRocket, () => Kit.Picture("boosts/rocket", Size)),
        Piece(GamePoolType.VerticalRocket, () => Kit.Picture("boosts/rocket", Size).Turned(90)),
        Piece(GamePoolType.SMTNT, () => Kit.Picture("boosts/tnt", Size)),
        Piece(GamePoolType.SMDiscoBall, () => Kit.Picture("boosts/disco-ball", Size)),
        .. BoostSM.HorizontalRocket.Halves.Concat(BoostSM.VerticalRocket.Halves)
        .Select(half => Effect(half.Kind, 3, () => new Node("half")
            .With(new Trail("effects/glow", 110, 0.2f, Theme.Gold.Top))
            .Holding(Kit.Picture("boosts/rocket", Size).Turned(Geometry.Angle(new(half.Direction.Row, half.Direction.Column)))))),
        Effect(GamePoolType.SMDiscoBallParticle, 6,
            () => new Node("beam").With(new Trail("effects/glow", 80, BeamLife, Color.Hex(0xffb0f4)))),
        Effect(GamePoolType.DiscoMask, 1, () => new Node("disco-mask").With(new Veil(Color.Black.WithAlpha(0.49f)))),
        new(GamePoolType.SMTNTPopParticle, 2, () => BoardEffectsView.Burst(GamePoolType.SMTNTPopParticle, 0.7f,
            new Emitter("effects/ring") { Burst = 1, Size = 440, Life = 0.28f, Growth = (0.2f, 1), Colors = [Theme.Gold.Top] },
            new Emitter("effects/puff")
            {
                Burst = 8,
                Speed = (260, 520),
                Drag = 4,
                Size = (90, 140),
                Life = (0.35f, 0.55f),
                Growth = (0.6f, 1),
                Colors = [Theme.Gold.Top, Color.Hex(0xff8a3c), Theme.Cream],
            })),
    ];

    /// <summary>
    /// Takes a function, not a finished picture, because each copy in the pool needs an image of
    /// its own.
    /// </summary>
    private static GamePool Piece(GamePoolType kind, Func<Image> picture) => new(kind, 3, () =>
        DotView.Build(kind, picture(), Theme.Gold.Top,
            aura: new Node("aura").Holding(Kit.Glow(190, Theme.Cream.WithAlpha(0.8f)))).Node);

    private static GamePool Effect(GamePoolType kind, int size, Func<Node> build) =>
        new(kind, size, () => build().With(new PooledEffect { PoolType = kind }));
}
