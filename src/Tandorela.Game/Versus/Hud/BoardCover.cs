using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Hud;

/// <summary>A shade over the pieces that takes their taps.</summary>
public sealed class BoardCover : IHasNode
{
    /// <summary>The opponent's moves stay easy to follow under this.</summary>
    public const float Light = 0.32f;
    public const float Dark = 150f / 255;

    /// <summary>The shade of the board while trails fly to their pieces.</summary>
    public const float Trails = 80f / 255;

    /// <summary>The closing sequence darkens the board at once, and a skill's show without a dragon comes and goes so.</summary>
    public const float AtOnce = 0.01f;

    /// <summary>A shuffle's shade springs on a little more slowly, and springs off a little faster.</summary>
    public const float ShuffleInTime = 0.25f;
    public const float ShuffleOutTime = 0.2f;

    public const float ChangeTime = 0.15f;

    public BoardCover(Vector2 size, Action tapped) =>
        Node = Kit.Picture(new RoundedBox(Theme.Ink, 30), size.X, size.Y).Node.Named("board-cover").Faded(0).Hidden()
            .With(new Button().Does(tapped));

    public Node Node { get; }

    public Tween Cover(float shade = Light, float time = ChangeTime, Ease ease = Ease.OutCubic)
    {
        Node.CancelTweens();
        Node.Show();
        return Node.FadeTo(shade, time).Ease(ease);
    }

    public void Uncover(float time = ChangeTime, Ease ease = Ease.InCubic)
    {
        Node.CancelTweens();
        Node.FadeTo(0, time).Ease(ease).Then(Node.Hide);
    }
}
