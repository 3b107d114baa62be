using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.Frame.Emotes;

/// <summary>A sent emote: out of its pool, it fills its parent, pops in and acts out its mood until it is put back.</summary>
public sealed class EmoteShow : Component
{
    /// <summary>The size that it is built at, and keeps under a parent that has none.</summary>
    private const float Side = 260;
    private const float PopTime = 0.35f;

    private float age;

    public required EmoteMood Mood { get; init; }

    public required Node Stage { get; init; }

    public required Node Face { get; init; }

    /// <summary>One pool for each emote.</summary>
    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
        Emote.All.Select((emote, index) => new GamePool(emote.Pool, 1, () => Build(index)));

    private static Node Build(int index)
    {
        var sparks = new Particles(Avatars.Shared.GetEmoteParticle(index)) { Loops = true };
        var face = EmoteView.Build(index, Side).Node;
        var stage = new Node("stage").With(sparks).Holding(face);
        return new Node($"emote-{Emote.All[index].Name}")
            .Holding(stage)
            .With(new EmoteShow { Mood = Emote.All[index].Mood, Stage = stage, Face = face });
    }

    protected override void OnEnable()
    {
        age = 0;
        Stage.Scaled(0);
        Node.Position = Node.Parent?.Rect.Centre ?? Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        age += DeltaTime;
        var room = Node.Parent is { Size: { X: > 0, Y: > 0 } size } ? MathF.Min(size.X, size.Y) : Side;
        Stage.Scale = new Vector2(room / Side * Ease.OutBack.At(age / PopTime));

        var swing = MathF.Sin(age / Mood.Beat * MathF.PI);
        var lift = (swing + 1) / 2;
        Face.Rotation = Mood.Tilt * swing;
        Face.Y = Mood.Hop * Side * lift;
        Face.Scale = new Vector2(1 + (Mood.Swell * lift));
    }
}
