/*
 * Lifts the targets on the rig's Landing event and starts the popping on its VacuumElements event.
 * PopOne then sends each piece flying to the dragon, with the starts staggered.
 */
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>Breathes its targets in, one by one.</summary>
public sealed class WindDragon() : Dragon(Element.Air)
{
    private const float vacuumMoveTime = 0.9f;
    private const float elementOrderWaitTime = 0.06f;

    public override IReadOnlyDictionary<string, Action> AnimationData => new Dictionary<string, Action>
    {
        [nameof(Landing)] = Landing,
        [nameof(VacuumElements)] = VacuumElements,
    };

    /// <summary>
    /// VacuumElements vibrates once for the whole breath instead.
    /// </summary>
    protected override bool VibratesEachPop => false;

    protected override IEnumerator<Wait> PopOne(Dot piece)
    {
        Board.TakeOff(piece, PopCause.Skill);
        piece.WindDragonMovement(Stage.WindDragonElementTargetPosition, vacuumMoveTime);
        // Waits for the next start, not for the flight: with 0.06 s between starts and 0.9 s of
        // flight, about fifteen pieces can be in the air at once.
        yield return Wait.Seconds(elementOrderWaitTime);
    }

    private void Landing()
    {
        foreach (var piece in popElements)
        {
            Lift(piece);
            piece.Parts.WindDragonParticle.Node.Show();
        }

        Stage.Gusts.Play();
        Helper.Vibrate();
    }

    private void VacuumElements()
    {
        Pop();
        Shake();
        Helper.Vibrate();
    }
}
