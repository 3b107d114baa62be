using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board.Effects;

/// <summary>The star that flies from a popped piece to the score.</summary>
public sealed class ParticleController(GamePoolType poolType) : Component, IPooled
{
    private const float DirectTime = 0.3f;
    private const float ShrinkTime = 0.35f;

    /// <summary>How quickly the curved flight tightens. After a second divided by this, it is over at the latest.</summary>
    private const float Speed = 0.45f;
    private const float ArrivalDistance = 0.1f;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public GamePoolType PoolType => poolType;

    public void Move(Node target, bool direct) => Run(ParticleControl(Node.Parent!.FromScreen(target.ScreenPosition), direct));

    protected override void OnEnable() => Node.Scale = Vector2.One;

    protected override void OnDisable() => this.CancelTweens();

    /// <summary>Turns the direction and stretches the length, so that the way swings round the middle of the board.</summary>
    private static Vector2 Swing(Vector2 from, Vector2 to, float share)
    {
        var turn = float.Ieee754Remainder(Geometry.Angle(to) - Geometry.Angle(from), 360);
        return Geometry.Direction(Geometry.Angle(from) + (turn * share)) * float.Lerp(from.Length(), to.Length(), share);
    }

    private IEnumerator<Wait> ParticleControl(Vector2 target, bool direct)
    {
        if (direct)
        {
            this.MoveTo(target, DirectTime);
            this.ScaleTo(0, ShrinkTime).Delay(DirectTime);
            yield return Wait.WhileTweening(this);
        }
        else
        {
            // The star chases a point that starts a third of the way out and itself runs ahead to the target.
            var (vectorNewPos, timeToStart) = (target / 3, World.Clock.Time);
            while (Vector2.Distance(Node.Position, target) > ArrivalDistance)
            {
                var share = MathF.Min((float)(World.Clock.Time - timeToStart) * Speed, 1);
                Node.Position = Swing(Node.Position, vectorNewPos, share);
                vectorNewPos = Vector2.Lerp(vectorNewPos, target, share);
                yield return Wait.NextFrame;
            }
        }

        Pools.GameDestroy(poolType, Node);
    }
}
