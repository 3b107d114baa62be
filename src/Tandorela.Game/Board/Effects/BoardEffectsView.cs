/*
 * Supplies the pools of the board's bursts, stars and flashes: three shared kinds, and four more
 * for each element. Each pool gets a factory that joins pictures or emitters to the component that
 * will end the effect. A burst goes back by itself when ParticleEnd has counted out its seconds,
 * and a star when ParticleController has brought it to its target. A flash has no end of its own:
 * PopAnimationController takes it, animates its Pop and sets its time.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;

namespace Tandorela.Game.Board.Effects;

/// <summary>Builds the pooled effects of the board.</summary>
public static class BoardEffectsView
{
    /// <summary>
    /// The kind appears twice in an entry, once for the pool and once for the component that later
    /// hands the node back under it. The two must agree, or the node would be returned under
    /// another kind.
    /// </summary>
    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
    [
        new(GamePoolType.RoundPopParticle, 16, () => Burst(GamePoolType.RoundPopParticle, 0.4f, Ring(170, Color.White))),
        new(GamePoolType.LineFlash, 4, LineFlash),
        new(GamePoolType.SpecialCharge, 1, SpecialCharge),
        .. Element.All.SelectMany(element => new GamePool[]
        {
            new(element.PopParticle, 8, () => Burst(element.PopParticle, 0.8f, Flash(190, element.Color), Shards(element))),
            new(element.StarParticle, 8, () => Star(element)),
            new(element.HammerParticle, 1, () => Smash(element)),
            new(element.DoubleImage, 1, () => DoubleImage(element)),
        }),
    ];

    /// <summary>A pooled effect that plays once, for so many seconds.</summary>
    public static Node Burst(GamePoolType kind, float seconds, params Emitter[] emitters) =>
        new Node("burst").With(new Particles(emitters)).With(new ParticleEnd(kind, seconds));

    /// <summary>
    /// The with expression changes a copy, so the shards of an ordinary pop stay as they are. The
    /// longest shard life, 0.9, fits within the one second after which the burst is returned.
    /// </summary>
    private static Node Smash(Element element) => Burst(element.HammerParticle, 1,
        Flash(380, element.Color),
        Ring(420, element.Color),
        new Emitter("effects/puff") { Burst = 6, Size = (70, 110), Speed = (220, 380), Drag = 5, Growth = (0.6f, 1.1f) },
        Shards(element) with { Burst = 14, Speed = (450, 950), Life = (0.6f, 0.9f) });

    private static Node Star(Element element) => new Node("star")
        .With(new Trail("effects/glow", 70, 0.13f, element.Color))
        .Holding(Kit.Picture("icons/star", 62).Spinning(540))
        .With(new ParticleController(element.StarParticle));

    private static Node DoubleImage(Element element) => new Node("double")
        .Holding(Kit.Glow(260, element.Color), Kit.Picture("pieces/double-badge", 130))
        .With(new LeanScaler { elementType = element.DoubleImage, scaleMultiply = 1.5f });

    private static Node LineFlash()
    {
        // SpawnBeam divides a wanted length by the same BeamCells, so the two must share it. A
        // line of three asks for 3 + 1 = 4 cells and gets scale 4 / 4 = 1.
        const float Length = PopAnimationController.BeamCells * BoardData.DistanceBetweenDots;
        return Flashing(GamePoolType.LineFlash, Beam(Length, 130), Beam(Length * 0.9f, 46));

        static Image Beam(float length, float thickness) =>
            new Node("beam").Sized(length, thickness).Add(new Image { Sprite = "effects/beam", Stretches = true });
    }

    /// <summary>
    /// The core starts without a picture because SpawnCharge gives it that of the forming special
    /// element at each use.
    /// </summary>
    private static Node SpecialCharge() =>
        Flashing(GamePoolType.SpecialCharge, Kit.Picture("effects/ring", 150), Kit.Picture(null, 132));

    /// <summary>
    /// The images drawn are the very ones that Pop holds, so tinting Light leaves the core in its
    /// own colours.
    /// </summary>
    private static Node Flashing(GamePoolType kind, Image light, Image core) =>
        new Node("flash").Holding(light, core).With(new Pop(kind) { Light = light, Core = core });

    private static Emitter Ring(float size, Color color) =>
        new("effects/ring") { Burst = 1, Size = size, Life = 0.3f, Growth = (0.3f, 1), Fade = (0, 0.7f), Colors = [color] };

    private static Emitter Flash(float size, Color color) =>
        new("effects/glow") { Burst = 1, Size = size, Life = 0.25f, Growth = (1, 0.5f), Fade = (0, 0.8f), Colors = [color] };

    private static Emitter Shards(Element element) => new($"effects/shard-{element.Name}")
    {
        Burst = 6,
        Size = (34, 58),
        Speed = (260, 560),
        Angle = (-20, 200),
        Life = (0.45f, 0.7f),
        Gravity = 1700,
        Drag = 1.5f,
        Spin = (-420, 420),
        Growth = (1, 0.55f),
    };
}
