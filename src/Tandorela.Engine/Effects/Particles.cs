using System.Numerics;
using System.Runtime.InteropServices;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Effects;

/// <summary>A particle effect. It plays from its start until its last particle has died.</summary>
public sealed class Particles(params Emitter[] emitters) : Graphic
{
    private readonly List<Particle> alive = [];
    private readonly float[] owed = new float[emitters.Length];
    private readonly Raster?[][] rasters = Array.ConvertAll(emitters, emitter => new Raster?[emitter.Colors.Count]);
    private float emittingFor;
    private bool burstIsDue;

    /// <summary>How long the emitters with a rate emit.</summary>
    public float Duration { get; init; }

    /// <summary>Whether they emit until <see cref="Stop"/> instead.</summary>
    public bool Loops { get; init; }

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Whether particles stay where they appeared on the screen when the node moves on.</summary>
    public bool LeavesBehind { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised when the effect has played out, but not when it is cleared or hidden.</summary>
    public Signal Stopped { get; } = new();

    /// <summary>The burst comes at the end of the frame, so the node may still be placed after this.</summary>
    public void Play() => (IsPlaying, burstIsDue, emittingFor) = (true, true, Loops ? float.PositiveInfinity : Duration);

    /// <summary>Ends the emission. Particles in the air live out their lives.</summary>
    public void Stop() => (burstIsDue, emittingFor) = (false, 0);

    public void Clear()
    {
        Stop();
        alive.Clear();
        IsPlaying = false;
    }

    public override void Draw(Painter painter)
    {
        if (alive.Count == 0)
        {
            Warm(painter);
            return;
        }

        var toPixels = LeavesBehind ? painter.ScreenToPixels : painter.ToPixels;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
        {
            var emitter = emitters[particle.Emitter];
            var age = particle.Age / particle.Life;
            var raster = painter.Prepare(ref rasters[particle.Emitter][particle.Color], emitter.Sprite, Largest(emitter),
                emitter.Colors[particle.Color]);

            var size = Shape(emitter) * particle.Size * float.Lerp(emitter.Growth.Birth, emitter.Growth.Death, age);
            var angle = emitter.FacesAhead ? Geometry.Angle(particle.Velocity) : particle.Rotation;
            var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) with { Translation = particle.Position };
            var opacity = MathF.Min(Ramp(age, emitter.Fade.In), Ramp(1 - age, emitter.Fade.Out));
            painter.Stamp(raster, Rect.Around(Vector2.Zero, size), placement * toPixels, opacity);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        Fly(DeltaTime);
        Emit(MathF.Min(DeltaTime, emittingFor));
        if (emittingFor <= 0 && alive.Count == 0)
        {
            IsPlaying = false;
            Stopped.Raise();
        }
    }

    private static float Ramp(float share, float length) => share >= length ? 1 : share / length;

    /// <summary>The sprite's proportions, with the longer side 1.</summary>
    private static Vector2 Shape(Emitter emitter)
    {
        var natural = emitter.Sprite.NaturalSize ?? Vector2.One;
        return natural / MathF.Max(natural.X, natural.Y);
    }

    /// <summary>The size at which a particle of this emitter is painted: the largest it can grow to.</summary>
    private static Vector2 Largest(Emitter emitter) =>
        Shape(emitter) * emitter.Size.Max * MathF.Max(emitter.Growth.Birth, emitter.Growth.Death);

    /// <summary>An effect that waits to play gets its first sprite not yet painted ready, as the painter allows.</summary>
    private void Warm(Painter painter)
    {
        for (var i = 0; i < emitters.Length; i++)
        {
            for (var color = 0; color < rasters[i].Length; color++)
            {
                if (rasters[i][color] is null)
                {
                    painter.Warm(ref rasters[i][color], emitters[i].Sprite, Largest(emitters[i]), emitters[i].Colors[color]);
                    return;
                }
            }
        }
    }

    private void Fly(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            var emitter = emitters[particle.Emitter];
            particle.Velocity = (particle.Velocity - new Vector2(0, emitter.Gravity * seconds)) / (1 + (emitter.Drag * seconds));
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            particle.Age += seconds;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Emit(float seconds)
    {
        for (var i = 0; i < emitters.Length; i++)
        {
            for (owed[i] += (burstIsDue ? emitters[i].Burst : 0) + (emitters[i].Rate * seconds); owed[i] >= 1; owed[i]--)
            {
                alive.Add(Spawn(i, World.Decoration));
            }
        }

        emittingFor -= seconds;
        burstIsDue = false;
    }

    private Particle Spawn(int index, Chance chance)
    {
        var emitter = emitters[index];
        var position = emitter.Area * new Vector2(chance.Between(-0.5f, 0.5f), chance.Between(-0.5f, 0.5f));
        return new Particle
        {
            Emitter = index,
            Color = chance.Range(0, emitter.Colors.Count),
            Life = emitter.Life.Draw(chance),
            Size = emitter.Size.Draw(chance),
            Position = LeavesBehind ? Node.ToScreen(position) : position,
            Velocity = Geometry.Direction(emitter.Angle.Draw(chance)) * emitter.Speed.Draw(chance),
            Rotation = emitter.Spin == default ? 0 : chance.Between(0, 360),
            Spin = emitter.Spin.Draw(chance),
        };
    }

    private record struct Particle(
        int Emitter, int Color, float Life, float Age, float Size, Vector2 Position, Vector2 Velocity,
            float Rotation, float Spin);
}
