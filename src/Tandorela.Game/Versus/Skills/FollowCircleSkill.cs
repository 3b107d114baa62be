/*
 * Steers an element's particle effect by moving the node that emits it. Build puts the particles
 * and this component on one node, and OnStart runs Circle, which sets the position frame by frame
 * and then hands over to a tween towards the parent's origin. The particles are told to stop only
 * when that tween ends, and ParticleEndEvent comes after that.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Skills;

/// <summary>Which way an effect circles.</summary>
public enum SkillType
{
    Left,
    Right,
}

/// <summary>A particle effect that circles its parent's origin for a time, then dives into it and dies away.</summary>
public sealed class FollowCircleSkill : Component
{
    private const float RotateSpeed = 7;
    private const float Radius = 400;
    private const float time = 1.6f;
    /// <summary>
    /// The seconds that the dive takes, not a speed: MoveTo gets it as its duration.
    /// </summary>
    private const float insideSpeed = 0.3f;

    public required SkillType SkillType { get; init; }

    public required Particles particle { get; init; }

    /// <summary>Raised when its last particle has died.</summary>
    public Signal ParticleEndEvent => particle.Stopped;

    public static FollowCircleSkill Build(Element element, SkillType type)
    {
        var shards =
            new Emitter($"effects/shard-{element.Name}") { Rate = 50, Speed = (20, 140), Size = (50, 90), Spin = (-200, 200) };
        var particles = new Node("circling").Add(new Particles(shards) { Loops = true, LeavesBehind = true });
        return particles.Holding(Kit.Glow(260, element.Color)).Node.Add(
            new FollowCircleSkill { SkillType = type, particle = particles });
    }

    protected override void OnStart() => Run(Circle());

    private IEnumerator<Wait> Circle()
    {
        for (var currentTime = 0f; currentTime < time; currentTime += DeltaTime)
        {
            // The angle comes from the elapsed time, so the frame rate does not change the speed.
            // Both directions start at (0, 400) and mirror each other in x; 7 radians a second for
            // 1.6 s is 11.2 radians, about 1.8 turns.
            var (sin, cos) = MathF.SinCos((SkillType == SkillType.Left ? 1 : -1) * RotateSpeed * currentTime);
            Node.Position = new Vector2(sin, cos) * Radius;
            yield return Wait.NextFrame;
        }

        this.MoveTo(Vector2.Zero, insideSpeed).Then(particle.Stop);
    }
}
