using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Boosts;

/// <summary>
/// Marks every piece of one kind, that of the plain piece it was swapped with or else a random element, and pops them all at
/// once.
/// </summary>
public sealed class SMDiscoBall() : BoostSM(GamePoolType.SMDiscoBall)
{
    private const float scaleMultiplier = 1.4f;
    private const float scaleTime = 0.3f;
    private const float particleTime = 0.05f;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Makes a ball swell and spin over the other pieces.</summary>
    public static void Swell(Dot ball, float scale = scaleMultiplier)
    {
        Audio.PlayEffect("effects/disco-pop");
        ball.Node.SetParent(Board.Mode.Layers.Effects);
        ball.Parts.SurroundImage.Node.Show();
        ball.ScaleTo(scale, scaleTime).Ease(Ease.OutBack);
        ball.RotateTo(-360, 0.7f).Loop();
    }

    /// <summary>Sends a beam from a ball to a cell, and ends when it has arrived.</summary>
    public static IEnumerator<Wait> MoveTarget(Dot ball, Cell target)
    {
        var trail = Board.Mode.Layers.Spawn(GamePoolType.SMDiscoBallParticle, ball);
        yield return Wait.NextFrame;
        trail.MoveTo(Board.PositionOf(target), particleTime);
        yield return Wait.WhileTweening(trail);
        trail.After(BoostsView.BeamLife, () => Pools.GameDestroy(GamePoolType.SMDiscoBallParticle, trail));
    }

    public override IEnumerator<Wait> UseBoost(StoryBoard board, Cell cell, Dot? partner = null)
    {
        var ball = board[cell]!.Element!;
        var whichObjects = partner is { Element: { } element } && partner.poolType == element.Plain
            ? partner.poolType
            : Helper.RandomEnumValue<GamePoolType>(0, CellCodes.ElementCount);
        var selectedObjects = Board.Pieces.Where(piece => piece.poolType == whichObjects).ToList();
        Board.IsBusy = true;
        Swell(ball);

        // Other blasts go on meanwhile, so a target may be gone by its turn.
        foreach (var target in selectedObjects.Where(Board.OnBoard))
        {
            yield return Wait.For(MoveTarget(ball, target.Cell));
            DiscoBallEffect(target);
        }

        yield return Wait.Seconds(scaleTime);
        foreach (var target in selectedObjects.Where(Board.OnBoard))
        {
            Board.PopPiece(target, PopCause.Match);
        }

        // The ball leaves last, and counts for a goal that asks for disco balls as a rocket's or a TNT's own piece does.
        BoardSounds.Pop();
        Board.PopPiece(ball, PopCause.Boost);
    }

    private static void DiscoBallEffect(Dot target)
    {
        if (Board.OnBoard(target))
        {
            target.Parts.SurroundImage.Node.Show();
            target.Shake();
        }
    }
}
