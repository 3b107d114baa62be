/*
 * Serves both as the big rocket of the boost and as the four heads it bursts into, which differ in
 * pool kind and picture. Pools declares how each kind is made, and Build puts tail, picture and
 * firework together. A head runs MoveTarget, which changes the board and the score first, then
 * plays the flight as mere show, and at last gives the rocket back to its pool. Because instances
 * are reused, OnEnable and OnDisable undo what a flight did to scale, tweens and rotation.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Versus.Boosts;

/// <summary>One pooled rocket of the boost.</summary>
public sealed class RocketBoost : Component, IPooled
{
    private const float FlightTime = 0.3f;
    private const float VanishTime = 0.25f;

    private static ObjectPooling Pooling => ObjectPooling.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The four that the first one bursts into, in firing order.</summary>
    public static IReadOnlyList<(GamePoolType Kind, Cell Direction)> Heads { get; } =
    [
        (GamePoolType.LeftRocket, Cell.Left),
        (GamePoolType.RightRocket, Cell.Right),
        (GamePoolType.UpRocket, Cell.Up),
        (GamePoolType.DownRocket, Cell.Down),
    ];

    public required GamePoolType PoolType { get; init; }

    public required Node image { get; init; }

    public required Particles fireWork { get; init; }

    private static BoardData Board => BoardData.Shared;

    /// <summary>
    /// The heads share one image, turned once when it is built to suit the head's direction. The
    /// big rocket is added last, unturned.
    /// </summary>
    [PoolList]
    public static IEnumerable<GamePool> Pools() => Heads
        .Select(head => new GamePool(head.Kind, 1, () =>
            Build(head.Kind,
                Kit.Picture("match/rocket", 170).Turned(Geometry.Angle(new(head.Direction.Row, head.Direction.Column))))))
        .Append(new(GamePoolType.FourHeadRocket, 1,
            () => Build(GamePoolType.FourHeadRocket, Kit.Picture("match/four-head-rocket", 170))));

    /// <summary>
    /// Pops its line at once, from the middle outwards, and then flies along it. A double element doubles the points so far.
    /// </summary>
    public IEnumerator<Wait> MoveTarget(Cell start, Cell direction)
    {
        // The start cell itself is not popped here, since FourHeadRocket has already done so. From
        // column 3 leftwards the loop visits 2, 1 and 0 and stops at the edge.
        var (points, target) = (0, start);
        while (Board.Contains(target + direction))
        {
            target += direction;
            if (Board[target] is { } piece)
            {
                // A double adds no point of its own, so the order counts: plain, plain, double
                // goes 1, 2, 4, but double, plain, plain goes 0, 1, 2. An empty cell is passed
                // over and does not end the line.
                points = piece.IsDouble ? 2 * points : points + 1;
                Board.PopPiece(piece, PopCause.Boost);
            }
        }

        // Points are added per head, so a double does not touch the points of the other three
        // lines.
        Board.AddScore(points, ScoreSource.Boost);
        this.MoveTo(Board.PositionOf(target), FlightTime).Ease(Ease.InQuad);
        yield return Wait.WhileTweening(this);

        image.ScaleTo(0, VanishTime).Ease(Ease.OutBack);
        fireWork.Play();
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.Boost, "effects/firework", 0.5f);
        // The firework is a child of the rocket and would vanish with it, so the rocket returns to
        // the pool after the last spark.
        yield return Wait.While(() => fireWork.IsPlaying);
        Pooling.GameDestroy(PoolType, Node);
    }

    /// <summary>
    /// FourHeadRocket leaves the node at 1.7 and MoveTarget leaves the image at 0. Without this
    /// reset the next use would begin too large or invisible.
    /// </summary>
    protected override void OnEnable() => Node.Scale = image.Scale = Vector2.One;

    protected override void OnDisable()
    {
        this.CancelTweens();
        image.CancelTweens();
        // Not simply set to 0: the big rocket's 720 degrees become 0, but a head must keep the
        // turn it was built with, which nothing sets again.
        image.Rotation %= 360;
    }

    private static Node Build(GamePoolType kind, Image picture)
    {
        var sparks = new Emitter("effects/spark")
        {
            Burst = 16,
            Speed = (250, 620),
            Size = (40, 76),
            Drag = 3,
            Gravity = 300,
            Colors = [Theme.Gold.Top, Theme.Red.Top, Theme.Blue.Top, Color.White],
        };
        var fireWork = new Node("firework").Add(new Particles(sparks) { PlaysOnEnable = false });
        // The firework stands beside the picture, not inside it, so it still shows while
        // MoveTarget shrinks the picture to 0.
        return new Node("rocket")
            .Holding(new Node("tail").With(new Trail("effects/glow", 110, 0.3f, Theme.Gold.Top)), picture, fireWork)
            .With(new RocketBoost { PoolType = kind, image = picture.Node, fireWork = fireWork });
    }
}
