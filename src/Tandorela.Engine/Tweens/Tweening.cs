using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tweens;

/// <summary>The motions that any node or component can be given. They are linear unless an easing is named.</summary>
public static class Tweening
{
    extension(IHasNode self)
    {
        /// <summary>True from the call that starts a tween, through its delay, until it ends.</summary>
        public bool IsTweening() => self.Node.Tweens is { Count: > 0 };

        /// <summary>Whether a tween runs that will come to an end by itself.</summary>
        public bool IsSettling() => self.Node.Tweens?.Exists(static tween => !tween.IsEndless) ?? false;

        public void CancelTweens()
        {
            while (self.Node.Tweens is [.., var last])
            {
                last.Cancel();
            }
        }

        public Tween MoveTo(Vector2 position, float seconds) => new NodeTween(self.Node, Channels.Position, position, seconds);

        public Tween MoveXTo(float x, float seconds) => new NodeTween(self.Node, Channels.X, new Vector2(x), seconds);

        public Tween MoveYTo(float y, float seconds) => new NodeTween(self.Node, Channels.Y, new Vector2(y), seconds);

        public Tween MoveToScreen(Vector2 point, float seconds) =>
            self.MoveTo(self.Node.Parent?.FromScreen(point) ?? point, seconds);

        /// <summary>Moves along a path in the parent's space, turning to face along it if asked.</summary>
        public Tween MoveAlong(Curve path, float seconds, bool facesAhead = false) =>
            new PathTween(self.Node, path, seconds, facesAhead);

        public Tween ScaleTo(float scale, float seconds) => self.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) => new NodeTween(self.Node, Channels.Scale, scale, seconds);

        public Tween ResizeTo(Vector2 size, float seconds) => new NodeTween(self.Node, Channels.Size, size, seconds);

        public Tween RotateTo(float degrees, float seconds) =>
            new NodeTween(self.Node, Channels.Rotation, new Vector2(degrees), seconds);

        public Tween FadeTo(float alpha, float seconds) => new NodeTween(self.Node, Channels.Alpha, new Vector2(alpha), seconds);

        public Tween TweenValue(float from, float to, float seconds, Action<float> write) =>
            new ValueTween(self.Node, from, to, seconds, write);

        /// <summary>A delayed call that counts as one of the node's tweens.</summary>
        public Tween After(float seconds, Action action) => new Tween(self.Node, seconds).Then(action);

        public Sequence Sequence() => new(self.Node);
    }

    public static Tween TintTo(this Graphic graphic, Color tint, float seconds)
    {
        var from = graphic.Tint;
        return graphic.TweenValue(0, 1, seconds, share => graphic.Tint = Color.Lerp(from, tint, share))
            .OnStart(() => from = graphic.Tint);
    }
}
