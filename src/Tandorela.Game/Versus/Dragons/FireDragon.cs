/*
 * Supplies the steps of the fire skill, which the clip's events call by name through
 * AnimationData. Fire lights the glow and lifts the targets, Pop starts the shared popping routine
 * with this class's delay and flames, and Leave takes the glow away.
 */
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>Sets the screen aglow and burns its targets.</summary>
public sealed class FireDragon() : Dragon(Element.Fire)
{
    private const float startColorChangeTime = 0.5f;
    private const float leaveColorChangeTime = 0.6f;

    /// <summary>
    /// The keys come from the method names, so renaming a method also changes the event name that
    /// the clip must use.
    /// </summary>
    public override IReadOnlyDictionary<string, Action> AnimationData => new Dictionary<string, Action>
    {
        [nameof(Landing)] = Landing,
        [nameof(Fire)] = Fire,
        [nameof(Pop)] = Pop,
        [nameof(Leave)] = Leave,
    };

    protected override IEnumerator<Wait> BeforePopping()
    {
        // Waits 0.6 / 2 = 0.3 seconds once, before the first target, not before each.
        yield return Wait.Seconds(leaveColorChangeTime / 2);
    }

    protected override IEnumerator<Wait> PopOne(Dot piece)
    {
        // This method is no iterator, so the flame spawns as soon as it is called, before the
        // returned routine pops the piece.
        Board.Mode.Layers.Spawn(GamePoolType.FireDragonPop, piece);
        return base.PopOne(piece);
    }

    private static void Landing()
    {
        Helper.Vibrate(Vibration.Nope);
        Shake();
    }

    private static void Leave() => Stage.FireDragonEffect.FadeTo(0, leaveColorChangeTime);

    private void Fire()
    {
        Stage.FireDragonEffect.FadeTo(1, startColorChangeTime);
        Stage.Embers.Play();
        LiftTargets();
    }
}
