using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Effects;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board.Pieces;

// The ways in which a piece leaves play. Each ends with its return to the pool.
public sealed partial class Dot
{
    private const float GatherCrouch = 0.5f;
    private const float GatherScale = 1.3f;
    private const float BlastScale = 2;
    private const float BlastCrouchTime = 0.1f;
    private const float BlastSwellTime = 0.45f;
    private const float BlastFadeTime = 0.5f;
    private const float BlastTime = 0.85f;

    private bool isGathering;

    /// <summary>Whether it has begun to burst. It bursts once, however many matches it is in.</summary>
    public bool IsPopping { get; private set; }

    /// <summary>Lights up and rushes to where its match will leave a special element.</summary>
    public void MoreThanFourElementPop(Vector2 targetPos)
    {
        if (isGathering)
        {
            return;
        }

        isGathering = true;
        parts.SurroundImage.Node.Show();
        parts.SurroundParticle.Node.Show();
        if (this.IsTweening())
        {
            return;
        }

        // Both begin together and the later one drives the scale; the move waits for it.
        this.ScaleTo(GatherCrouch, Beat);
        this.ScaleTo(GatherScale, Beat).Ease(Ease.OutBack).Then(() => this.MoveTo(targetPos, Beat));
    }

    /// <summary>Shrinks away and bursts. A plain element also sends a star to the target, if there is one.</summary>
    public void StartEffects(Node? starTarget)
    {
        if (IsPopping)
        {
            return;
        }

        BeginPopping();
        this.ScaleTo(0, Beat).Ease(Ease.OutElastic);
        this.After(Beat / 2, () => PopEffect(starTarget));
    }

    /// <summary>Swells over the frame, shoots its four beams and fades.</summary>
    public void SpecialElementPop()
    {
        BeginPopping();
        BoardSounds.Blast();
        Node.SetParent(Board.Mode.Layers.Effects);
        Board.Mode.Layers.PopAnimations.SpawnBlast(this);

        this.ScaleTo(0.5f, BlastCrouchTime);
        this.ScaleTo(BlastScale, BlastSwellTime).Ease(Ease.OutBack).Delay(BlastCrouchTime);
        this.After(Beat, () =>
        {
            parts.SpecialElementParticle?.Node.Show();
            parts.SpecialElementImage?.ScaleTo(0, BlastFadeTime).Ease(Ease.OutBack);
            parts.ElementImage.FadeTo(0, BlastFadeTime).Ease(Ease.InCubic);
        });
        this.After(BlastTime, GiveBack);
    }

    /// <summary>Is sucked away to a point, without a burst.</summary>
    public void WindDragonMovement(Node target, float moveAndScaleSpeed)
    {
        BeginPopping();
        Node.SetParent(Board.Mode.Layers.Effects);
        parts.Trail.Hide();
        parts.SkillTrail.Show();
        this.MoveToScreen(target.ScreenPosition, moveAndScaleSpeed).Ease(Ease.OutBack);
        this.ScaleTo(0, moveAndScaleSpeed).Ease(Ease.OutBack).Then(GiveBack);
    }

    private void BeginPopping()
    {
        (IsPopping, Hint, CanMove, Node.TakesHits) = (true, false, false, false);
        if (!isGathering)
        {
            this.CancelTweens();
        }
    }

    /// <summary>The burst of its element; a special element bursts in its own way, and a story boost not at all.</summary>
    public GamePoolType GetPopParticleType() => IsSpecial ? GamePoolType.None : Element?.PopParticle ?? GamePoolType.None;

    /// <summary>The star that a plain element sends to the score; other kinds send none.</summary>
    public static GamePoolType GetStarParticleType(GamePoolType elementType) =>
        Element.Of(elementType) is { } element && element.Plain == elementType ? element.StarParticle : GamePoolType.None;

    private void PopEffect(Node? starTarget)
    {
        var layers = Board.Mode.Layers;
        if (GetPopParticleType() is not GamePoolType.None and var burst)
        {
            layers.Spawn(burst, this);
        }

        layers.Spawn(GamePoolType.RoundPopParticle, this);
        if (GetStarParticleType(kind) is not GamePoolType.None and var star && starTarget is not null)
        {
            layers.Spawn(star, this).Get<ParticleController>().Move(starTarget, Board.Mode.StarsFlyDirect);
        }

        GiveBack();
    }
}
