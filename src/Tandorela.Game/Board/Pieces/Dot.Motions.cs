using System.Numerics;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board.Pieces;

// The motions of a piece that stays in play.
public sealed partial class Dot
{
    private const float Beat = 0.25f;
    private const float Swell = 1.2f;
    private const float HintTime = 0.35f;
    private const float SquashTime = 0.15f;
    private const float SkillFlightTime = 0.75f;
    private const float SwirlTime = 0.6f;

    /// <summary>How far a shuffled piece's way bows out, as a share of its length.</summary>
    private const float SwirlBow = 0.25f;

    private static readonly Vector2 Squashed = new(1.1f, 0.8f);

    private bool isSwirling;

    public void Shake() => Bounce(Swell, Beat);

    /// <summary>Shrinks to half its size and springs back.</summary>
    public void CollapsScale()
    {
        this.ScaleTo(0.5f, Beat);
        this.ScaleTo(1, Beat).Ease(Ease.OutBack).Delay(Beat);
    }

    /// <summary>Takes it to a cell in an arc, slowly enough for a shuffle to be followed.</summary>
    public void SwirlTo(Cell cell)
    {
        GlideTo(cell);
        isSwirling = true;
        var way = TargetPosition - Node.Position;
        var handle = Node.Position + (way / 2) + (new Vector2(-way.Y, way.X) * SwirlBow);
        this.MoveAlong(Curve.Bezier(Node.Position, handle, handle, TargetPosition), SwirlTime)
            .Ease(Ease.InOutCubic)
            .Then(() => isSwirling = false);
    }

    public void SpecialElementSkillMovement(Dot? other) => FlyOnto(other, SkillFlightTime);

    public void DoubleElementMovement(Dot? other) => FlyOnto(other, Beat);

    /// <summary>Flies in over the frame to the cell that it is aimed at, while the piece there shrinks away.</summary>
    private void FlyOnto(Dot? other, float seconds)
    {
        var home = Node.Parent!;
        Node.SetParent(Board.Mode.Layers.Effects);
        parts.SpecialElementSkillTrail.Node.Show();
        other?.CancelTweens();
        other?.ScaleTo(0, seconds).Ease(Ease.OutBack);
        this.MoveTo(TargetPosition, seconds).Ease(Ease.OutBack).Then(() =>
        {
            parts.SpecialElementSkillTrail.Node.Hide();
            other?.GiveBack();
            Node.SetParent(home);
            SetData();
            Board.Mode.Layers.Spawn(GamePoolType.RoundPopParticle, this);
        });
    }

    private void Bounce(float peak, float seconds)
    {
        this.ScaleTo(peak, seconds).Ease(Ease.OutBack);
        this.ScaleTo(1, seconds).Ease(Ease.OutBack).Delay(seconds);
    }

    private void PulseAsHint()
    {
        this.ScaleTo(Swell, HintTime).Ease(Ease.OutBack);
        this.ScaleTo(1, HintTime).Ease(Ease.InBack).Delay(HintTime);
    }

    private void Squash()
    {
        this.ScaleTo(Squashed, SquashTime);
        this.ScaleTo(1, SquashTime).Delay(SquashTime);
    }
}
