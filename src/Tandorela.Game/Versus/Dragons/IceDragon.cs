namespace Tandorela.Game.Versus.Dragons;

/// <summary>Brings a blizzard, and shatters its targets with one stamp.</summary>
public sealed class IceDragon() : Dragon(Element.Ice)
{
    public override IReadOnlyDictionary<string, Action> AnimationData => new Dictionary<string, Action>
    {
        [nameof(Landing)] = Landing,
        [nameof(IceStep)] = IceStep,
    };

    public override void StartAnimation(IReadOnlyList<Dot> targets)
    {
        base.StartAnimation(targets);
        Stage.IceSpreadParticle.Play();
    }

    private void Landing()
    {
        Shake();
        Helper.Vibrate();
        LiftTargets();
    }

    private void IceStep()
    {
        Stage.IcePopParticle.Play();
        Pop();
    }
}
