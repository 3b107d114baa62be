namespace Tandorela.Game.Versus.Dragons;

/// <summary>Hands the events of the rig on its node to the dragon that is playing.</summary>
public sealed class SpineAnimationEvent : Component
{
    private Dragon? _dragonData;

    private Rig anim => Node.Get<Rig>();

    public void Play(Dragon dragon, string rig, string clip)
    {
        _dragonData = dragon;
        anim.Name = rig;
        anim.Play(clip).Node.Show();
    }

    protected override void OnCreate()
    {
        anim.Event.Bind(eventName => _dragonData?.AnimationData[eventName]());
        anim.Completed.Bind(_ => _dragonData?.AnimationEnd());
    }
}
