using System.Numerics;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Look;

/// <summary>Small motions that keep a screen alive. They use no tweens, so they never count as a node's "is tweening".</summary>
public static class Motions
{
    extension<T>(T self) where T : IHasNode
    {
        /// <summary>Grows to its full size each time it is shown.</summary>
        public T PoppingIn(float from = 0.7f, float seconds = 0.3f, Ease ease = Ease.OutBack) =>
            self.With(
                new Motion(seconds, (node, time) => node.Scale = new Vector2(float.Lerp(from, 1, ease.At(time / seconds)))));

        /// <summary>Bobs up and down around the place it has now.</summary>
        public T Floating(float height = 12, float period = 3)
        {
            var rest = self.Node.Y;
            self.Node.Find<Image>()?.Drifts = true;
            return self.With(new Motion(float.PositiveInfinity, (node, time) => node.Y = rest + (height * Wave(time, period))));
        }

        public T Pulsing(float amount = 0.05f, float period = 1.4f) =>
            self.With(
                new Motion(float.PositiveInfinity, (node, time) => node.Scale = new Vector2(1 + (amount * Wave(time, period)))));

        /// <summary>Turns clockwise.</summary>
        public T Spinning(float degreesASecond) =>
            self.With(new Motion(float.PositiveInfinity, (node, time) => node.Rotation = -degreesASecond * time % 360));

        /// <summary>A light sweeps across it every few seconds.</summary>
        public T Shining(float period = 3.5f)
        {
            const float FirstAfter = 0.6f;
            const float SweepTime = 0.8f;
            var shine = self.Node.Add(new Shine());
            return self.With(
                new Motion(float.PositiveInfinity, (_, time) => shine.Position = ((time % period) - FirstAfter) / SweepTime));
        }
    }

    /// <summary>A quick swell and return, for a number or an icon that just changed.</summary>
    public static void Bump(this IHasNode piece, float scale = 1.2f)
    {
        piece.Node.Scale = new Vector2(scale);
        piece.ScaleTo(1, 0.25f).Ease(Ease.OutBack);
    }

    private static float Wave(float time, float period) => MathF.Sin(time * MathF.Tau / period);

    /// <summary>Poses its node from the time since it was enabled, until its length is over.</summary>
    private sealed class Motion(float length, Action<Node, float> pose) : Component
    {
        private float time;

        protected override void OnEnable() => pose(Node, time = 0);

        protected override void OnUpdate()
        {
            if (time < length)
            {
                pose(Node, time += DeltaTime);
            }
        }
    }
}
