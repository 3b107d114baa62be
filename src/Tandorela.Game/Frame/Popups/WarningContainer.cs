using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Frame.Popups;

/// <summary>A pooled toast: it slides and fades in, fades out, and gives itself back.</summary>
public sealed class WarningContainer : Component
{
    /// <summary>The seconds of the slide-in.</summary>
    public const float speed = 0.35f;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public required Label warningText { get; init; }

    public required UIPoolType poolType { get; init; }

    public void MoveToTarget(float targetY, string message, Node parent, float closeTime, float openTime)
    {
        warningText.Text = message;
        Node.Alpha = 0;
        this.MoveYTo(targetY, speed).Then(() => Node.SetParent(parent));
        Run(IsTween(closeTime, openTime));
    }

    /// <summary>There is no separate hold: the toast is read while it fades out, at an even pace.</summary>
    private IEnumerator<Wait> IsTween(float closeTime, float openTime)
    {
        this.FadeTo(1, openTime);
        yield return Wait.WhileTweening(this);
        this.FadeTo(0, closeTime);
        yield return Wait.WhileTweening(this);
        Pools.UIDestroy(poolType, Node);
    }
}
