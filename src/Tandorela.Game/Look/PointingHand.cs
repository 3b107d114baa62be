using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Look;

/// <summary>A glove that shows the player what to do. Its node's origin is its fingertip, and it takes no hits.</summary>
public sealed class PointingHand : IHasNode
{
    private const float Size = 170;
    private const float TapTime = 0.45f;

    /// <summary>Below this height it points down, since the screen's edge would cut off its wrist.</summary>
    private const float LowestUpright = -780;

    private readonly Node glove = Kit.Picture("icons/hand", Size).Node.Pivoted(0.4f, 0.95f);

    public PointingHand() => Node = new Node("hand").Hidden().Holding(glove);

    public Node Node { get; }

    /// <summary>Taps a point, in its parent's space, again and again.</summary>
    public PointingHand Tap(Vector2 point)
    {
        Place(point);
        glove.At(0, -36).MoveYTo(0, TapTime).Ease(Ease.InOutSine).PingPong();
        return this;
    }

    /// <summary>Drags there and back, again and again.</summary>
    public void Swing(Vector2 from, Vector2 to, float seconds)
    {
        Place(from);
        Node.MoveTo(to, seconds).Ease(Ease.InOutCubic).PingPong();
    }

    /// <summary>Stands still at a point, in its parent's space.</summary>
    public PointingHand Rest(Vector2 point)
    {
        Place(point);
        return this;
    }

    /// <summary>Fades out where it stands, and then comes and goes again and again, taking as long each way.</summary>
    public void Blink(float seconds) => Node.FadeTo(0, seconds).Then(() => Node.FadeTo(1, seconds).PingPong());

    /// <summary>Drags once, or taps if both points are the same, and then goes.</summary>
    public void Gesture(Vector2 from, Vector2 to, float seconds)
    {
        Place(from);
        Node.MoveTo(to, seconds).Then(Node.Hide);
        glove.ScaleTo(1.2f, seconds / 2).PingPong(1);
    }

    private void Place(Vector2 point)
    {
        Node.CancelTweens();
        glove.CancelTweens();
        glove.At(0, 0).Scaled(1);
        Node.Alpha = 1;
        Node.At(point).Turned(point.Y < LowestUpright ? 160 : 20).Show();
    }
}
