/*
 * Builds the pieces and lists the pools for each element's plain, special and double kind. The
 * three small builders choose a picture and extras, and all go through Build, which makes the
 * effects, hides them and puts a Dot on top. Dot and the node tree share one DotParts: the Dot
 * shows and hides the same nodes that are drawn. A piece is built once and then reused, so
 * whatever play changes must be undone by DotParts.Reset or Dot.OnDisable.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Board.Pieces;

/// <summary>Builds the pieces.</summary>
public static class DotView
{
    public const float PictureSize = 116;

    private const float SpecialSize = 132;
    private const float BadgeSize = 62;

    [PoolList]
    public static IEnumerable<GamePool> Pools() => Element.All.SelectMany(element => new GamePool[]
    {
        new(element.Plain, 20, () => Plain(element)),
        new(element.Special, 2, () => Special(element)),
        new(element.Double, 1, () => Double(element)),
    });

    /// <summary>
    /// A double has no picture of its own and falls through to the plain one: DoubleFireElement
    /// gives pieces/fire, SpecialFireElement pieces/special-fire. A kind without an element, such
    /// as None, throws.
    /// </summary>
    public static Sprite SpriteOf(GamePoolType kind) => Element.Of(kind) is { } element
        ? element.Special == kind ? $"pieces/special-{element.Name}" : $"pieces/{element.Name}"
        : throw new ArgumentException($"{kind} is no element.", nameof(kind));

    /// <summary>A piece of any kind around its picture, with effects in its colour.</summary>
    public static Dot Build(GamePoolType kind, Image picture, Color color, Node? aura = null, Particles? blast = null)
    {
        // The skill trail takes the air colour whatever the piece, since it shows the wind
        // dragon's pull.
        var parts = new DotParts
        {
            ElementImage = picture,
            Trail = new Node("trail").With(new Trail("effects/glow", 110, 0.22f, color)),
            SkillTrail = new Node("skill-trail").With(new Trail("effects/glow", 90, 0.3f, Element.Air.Color)),
            SurroundImage = Kit.Glow(240, color),
            SurroundParticle = Effect(new Particles(Sparks(color) with { Burst = 5, Speed = (120, 320) })),
            SpecialElementSkillTrail =
                Effect(new Particles(Sparks(color) with { Rate = 90 }) { Loops = true, LeavesBehind = true }),
            WindDragonParticle = Effect(new Particles(Gusts()) { Loops = true }),
            SpecialElementImage = aura,
            SpecialElementParticle = blast,
        };
        // Effects play when their node is shown, so they are hidden before the piece is first
        // used. Dot.OnDisable repeats this on each return.
        parts.Reset();

        // Runs from back to front. Aura and blast are null for most kinds, and OfType drops the
        // nulls.
        IHasNode?[] layers =
        [
            parts.Trail, parts.SkillTrail, parts.SurroundImage, aura, parts.SpecialElementSkillTrail,
            picture, parts.SurroundParticle, parts.WindDragonParticle, blast,
        ];
        return new Node("piece") { Tag = $"Dot/{kind}" }.Sized(BoardData.DistanceBetweenDots)
            .Holding(layers.OfType<IHasNode>())
            .Add(new Dot(kind, parts));
    }

    private static Node Plain(Element element) =>
        Build(element.Plain, Kit.Picture(SpriteOf(element.Plain), PictureSize), element.Color).Node;

    private static Node Double(Element element)
    {
        // The badge hangs on the picture, not on the piece, so it grows with it on hover.
        var badge = Kit.Picture("pieces/double-badge", BadgeSize).At(30, -30).Pulsing(0.07f);
        return Build(element.Double, Kit.Picture(SpriteOf(element.Double), PictureSize).Holding(badge), element.Color).Node;
    }

    private static Node Special(Element element)
    {
        // The pulse runs on the glow inside, which leaves the aura node's own scale to
        // SpecialElementPop and Reset.
        var aura = new Node("aura").Holding(Kit.Glow(230, element.Color).Pulsing(0.14f, 1.1f), Kit.Rays(200, Theme.Cream));
        // SpecialElementPop shows this after 0.25 seconds and gives the piece back at 0.85. That
        // leaves 0.6, just enough for the longest life of 0.55.
        var blast = Effect(new Particles(Sparks(element.Color) with { Burst = 14, Speed = (150, 420), Life = (0.35f, 0.55f) }));
        return Build(element.Special, Kit.Picture(SpriteOf(element.Special), SpecialSize), element.Color, aura, blast).Node;
    }

    private static Particles Effect(Particles particles) => new Node("effect").Add(particles);

    /// <summary>
    /// Sets neither Burst nor Rate, so each user adds one through a with copy.
    /// </summary>
    private static Emitter Sparks(Color color) => new("effects/spark")
    {
        Area = new Vector2(60),
        Life = (0.25f, 0.5f),
        Size = (28, 54),
        Speed = (10, 90),
        Drag = 3,
        Colors = [Color.White, color],
    };

    private static Emitter Gusts() => new("effects/shard-air")
    {
        Rate = 7,
        Area = new Vector2(90),
        Life = (0.4f, 0.7f),
        Size = (36, 56),
        Speed = (30, 80),
        Spin = (-500, -300),
        Fade = (0.3f, 0.4f),
    };
}
