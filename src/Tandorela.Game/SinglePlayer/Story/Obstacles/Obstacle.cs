/*
 * Runs one obstacle from its placing in a cell to its return to the pool. Pools offers a pool for
 * each kind, whose nodes Build makes; SetData ties a node to a tile and gives it full health.
 * Interact takes the hits, and the one that uses up the health starts BreakeObstacle, which frees
 * the tile first and hands the node back last. Health also picks the picture and the tap sound,
 * through Look.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Input;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Play;

namespace Tandorela.Game.SinglePlayer.Story.Obstacles;

/// <summary>
/// Something that stands in a cell and never falls. Matches beside it and blasts wear it down; a tap only rattles it.
/// </summary>
public sealed class Obstacle(ObstacleKind kind) : Component, IPooled, IPressHandler
{
    private const float Size = 126;
    private const float VanishTime = 0.14f;

    private SMBackgroundTiles? tile;

    private static ObjectPooling Pooling => ObjectPooling.Instance;

    private static StoryGameManager Story => StoryGameManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public required Image imageComponent { get; init; }

    public required Particles statusParticle { get; init; }

    public required Particles interactParticle { get; init; }

    public GamePoolType PoolType => kind.PoolType;

    public int tempHealth { get; private set; }

    /// <summary>
    /// Valid only while health is left: a stone with 3 shows entry 2, its whole picture, and with 1
    /// shows entry 0. At zero or less the index would be out of range.
    /// </summary>
    private ObstacleLook Look => kind.StatusImages[tempHealth - 1];

    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
        ObstacleKind.All.Select(kind => new GamePool(kind.PoolType, 8, () => Build(kind)));

    /// <summary>Takes its place, whole.</summary>
    public void SetData(SMBackgroundTiles place)
    {
        (tile, place.Obstacle, tempHealth) = (place, this, kind.StatusImages.Length);
        imageComponent.Sprite = $"obstacles/{Look.Picture}";
        // A node that was broken before comes back with its picture shrunk to nothing; setting
        // half size and growing to 1 restores it.
        imageComponent.Scaled(0.5f).ScaleTo(1, 0.25f).Ease(Ease.OutBack);
    }

    public void Interact(bool normalElement)
    {
        // The health check also keeps hits during the vanishing from breaking it, and counting it
        // for the goals, a second time.
        if (!kind.Breakable || tempHealth <= 0)
        {
            return;
        }

        // May pass zero: special hits take a stone from 3 to 1 and then to -1.
        tempHealth -= normalElement ? 1 : kind.SpecialElementHitFactor;
        statusParticle.Play();
        if (tempHealth > 0)
        {
            Play(kind.BreakSound);
            imageComponent.Sprite = $"obstacles/{Look.Picture}";
            imageComponent.Bump();
        }
        else
        {
            Run(BreakeObstacle());
        }
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        // Taps during a running tween are dropped, so bumps and sounds do not pile up.
        if (tempHealth > 0 && !imageComponent.IsTweening())
        {
            Play(Look.InteractSound);
            imageComponent.Bump(0.85f);
            if (kind.ShedsWhenTapped)
            {
                interactParticle.Play();
            }
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    /// <summary>
    /// Breaking turns hits off, so a reused node needs them on again.
    /// </summary>
    protected override void OnEnable() => Node.TakesHits = true;

    protected override void OnDisable() => imageComponent.CancelTweens();

    private static void Play(string sound) => Audio.PlayEffect($"effects/{sound}");

    private static Node Build(ObstacleKind kind)
    {
        var debris = new Emitter("effects/confetti")
        {
            Burst = 9,
            Area = new Vector2(80),
            Speed = (180, 460),
            Gravity = 1100,
            Size = (26, 50),
            Spin = (-400, 400),
            Colors = [kind.Debris, Color.Lerp(kind.Debris, Theme.Ink, 0.3f)],
        };
        var picture = Kit.Picture(null, Size);
        var particles = new Node("debris").Add(new Particles(debris) { PlaysOnEnable = false });
        var crumbs = new Node("crumbs")
            .Add(new Particles(debris with { Burst = 4, Speed = (90, 220), Size = (14, 24) }) { PlaysOnEnable = false });
        return new Node("obstacle").Sized(Size).Holding(picture, particles, crumbs)
            .With(new Obstacle(kind) { imageComponent = picture, statusParticle = particles, interactParticle = crumbs });
    }

    /// <summary>Its cell is free, and it has counted for the goals, before anything is seen of it.</summary>
    private IEnumerator<Wait> BreakeObstacle()
    {
        // Refilling can use the cell while the debris still flies. SetData must have run, since
        // the tile is null until then.
        tile!.ClearTile();
        Node.TakesHits = false;
        Node.SetParent(BoardData.Shared.Mode.Layers.Effects);
        Story.CheckEndGameConditions(PoolType, Node);
        Play(kind.DestroySound);
        imageComponent.Scaled(1.25f).ScaleTo(0, VanishTime).Ease(Ease.InBack);
        // Interact started these particles before this routine, so the node is not handed back for
        // reuse until its debris is gone.
        yield return Wait.While(() => statusParticle.IsPlaying);
        Pooling.GameDestroy(PoolType, Node);
    }
}
