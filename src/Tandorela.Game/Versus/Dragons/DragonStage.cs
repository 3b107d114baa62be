/*
 * Builds the scenery that the dragons share, as two separate trees with the board's effects
 * between them. Node carries the dragon's rig and the particle effects, and Lighting carries the
 * two veils. A Dragon starts its clip through Relay, usually calls Darken, and plays single
 * effects from the steps of the clip; Clear then puts the stage back. Effects that belong to a
 * single piece are not held in either tree but listed by Pools, to be spawned where they are
 * needed.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Effects;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>The layers over the board on which the dragons put on their shows.</summary>
public sealed class DragonStage : IHasNode
{
    private const float DragonSize = 620;
    private const float FadeTime = 0.3f;

    private static readonly Vector2 BoardArea = new(900);

    /// <summary>
    /// The property initialisers have run by now, so the veils and effects held here already exist.
    /// Relay, Lighting and Node are made in the body because they are put together from one another
    /// and from those properties; Relay must come before Node, which holds it.
    /// </summary>
    public DragonStage()
    {
        Relay = new Node("show-dragon").Sized(DragonSize).Hidden().With(new Rig()).Add(new SpineAnimationEvent());
        Lighting = new Node("lighting").Holding(Background, FireDragonEffect);
        Node = new Node("dragon-stage").Holding(
            Gusts, SunDragonPopParticle, IcePopParticle, Relay, WindDragonElementTargetPosition, Embers,
                IceSpreadParticle, Petals);
    }

    /// <summary>Goes above the board's effects.</summary>
    public Node Node { get; }

    /// <summary>Goes below them, so that lifted pieces stay bright.</summary>
    public Node Lighting { get; }

    /// <summary>
    /// The component on the rig's node, not the node itself, which is why Clear hides Relay.Node.
    /// The node starts hidden.
    /// </summary>
    public SpineAnimationEvent Relay { get; }

    /// <summary>
    /// Starts fully faded. FireDragon fades the node to 1, and the veil's own alpha of 0.36 keeps
    /// the board visible through the glow even then.
    /// </summary>
    public Node FireDragonEffect { get; } = new Node("fire-glow").Faded(0).With(new Veil(Color.Hex(0xff5a1e).WithAlpha(0.36f)));

    /// <summary>The wind dragon's mouth.</summary>
    public Node WindDragonElementTargetPosition { get; } = new Node("gathering-point").At(80, 115);

    public Particles Embers { get; } = Effect(1.7f, new Emitter("effects/shard-fire")
    {
        Rate = 36,
        Area = BoardArea,
        Angle = (70, 110),
        Speed = (200, 480),
        Size = (30, 70),
        Life = (0.7f, 1.1f),
        Spin = (-120, 120),
        Fade = (0.15f, 0.5f),
    });

    public Particles IceSpreadParticle { get; } = Effect(2.6f, new Emitter("effects/spark")
    {
        Rate = 44,
        Area = new Vector2(1200, 1500),
        Angle = (225, 245),
        Speed = (300, 620),
        Size = (26, 60),
        Life = (0.7f, 1.1f),
        Fade = (0.2f, 0.4f),
        Colors = [Color.White, Element.Ice.Color],
    });

    /// <summary>
    /// Neither emitter sets a rate, so a duration of 0 is enough: one ring and 34 shards leave in a
    /// single burst.
    /// </summary>
    public Particles IcePopParticle { get; } = Effect(0, Wave(Element.Ice), Shards(Element.Ice));

    public Particles SunDragonPopParticle { get; } = Effect(0, Wave(Element.Sun), Shards(Element.Sun));

    /// <summary>
    /// The copy replaces the burst of 34 with 14, lowers the speed, and adds a steady rate and
    /// gravity. Size, life, spin and drag stay as Shards sets them.
    /// </summary>
    public Particles Petals { get; } =
        Effect(1.6f, Shards(Element.Leaf) with { Burst = 14, Rate = 18, Speed = (300, 700), Gravity = 420 });

    /// <summary>
    /// Covers 900 by 1300, since only the height of BoardArea is replaced.
    /// </summary>
    public Particles Gusts { get; } = Effect(2.4f, new Emitter("effects/streak")
    {
        Rate = 16,
        Area = BoardArea with { Y = 1300 },
        Angle = (172, 188),
        Speed = (700, 1200),
        Size = (160, 280),
        Life = 0.5f,
        FacesAhead = true,
        Growth = (1, 1),
        Fade = (0.3f, 0.5f),
        Colors = [Color.White.WithAlpha(0.7f), Element.Air.Color],
    });

    private Node Background { get; } = new Node("darkness").Faded(0).With(new Veil(Theme.Ink.WithAlpha(0.62f)));

    /// <summary>
    /// Each entry gives its kind twice, once to the pool and once to the effect that the pool
    /// creates. The two must stay the same, or an effect would carry the kind of another pool.
    /// </summary>
    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
    [
        new(GamePoolType.FireDragonPop, 12,
            () => BoardEffectsView.Burst(GamePoolType.FireDragonPop, 0.8f, new Emitter("pieces/fire")
        {
            Burst = 3,
            Area = new Vector2(70, 30),
            Angle = 90,
            Speed = (120, 320),
            Size = (80, 130),
            Growth = (0.6f, 1.1f),
        })),
        new(GamePoolType.LeafDragonSpell, 49, () => Mark(GamePoolType.LeafDragonSpell, Kit.Picture("match/spell", 130))),
        new(GamePoolType.SunDragonShineEffect, 12, () =>
            Mark(GamePoolType.SunDragonShineEffect,
                Kit.Picture(new TintedSprite("effects/rays", Element.Sun.Color), 230).Spinning(140))),
    ];

    public void Darken() => Background.FadeTo(1, FadeTime);

    /// <summary>Ends whatever show is on, without any of its remaining steps.</summary>
    public void Clear()
    {
        // Dragon.DelayShake schedules its shake on this node, so a show that ends early must drop
        // it here. Both veils are then faded whichever dragon played; for one that was never
        // shown, the fade goes from 0 to 0.
        Node.CancelTweens();
        Relay.Node.Hide();
        Background.FadeTo(0, FadeTime);
        FireDragonEffect.FadeTo(0, FadeTime);
    }

    private static Node Mark(GamePoolType kind, Image picture) =>
        new Node("mark").Holding(picture).With(new PooledEffect { PoolType = kind });

    /// <summary>
    /// Returns the Particles component rather than its node. It does not play when enabled, so a
    /// dragon has to call Play at the right step.
    /// </summary>
    private static Particles Effect(float seconds, params Emitter[] emitters) =>
        new Node("effect").Add(new Particles(emitters) { Duration = seconds, PlaysOnEnable = false });

    private static Emitter Wave(Element element) =>
        new("effects/ring")
        {
            Burst = 1,
            Size = 900,
            Life = 0.45f,
            Growth = (0.2f, 1),
            Fade = (0, 0.6f),
            Colors = [element.Color]
        };

    private static Emitter Shards(Element element) => new($"effects/shard-{element.Name}")
    {
        Burst = 34,
        Speed = (600, 1400),
        Size = (44, 90),
        Life = (0.6f, 1.1f),
        Spin = (-300, 300),
        Drag = 2,
    };
}
