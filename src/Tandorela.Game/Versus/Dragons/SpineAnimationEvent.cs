using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>Hands the events of the rig on its node to the dragon that is playing; an event it has no step for is passed over.</summary>
public sealed class SpineAnimationEvent : Component
{
    /// <summary>The resting loop, whose end is no end of a show.</summary>
    private const string IdleClip = "Idle";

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
        anim.Event.Bind(eventName =>
        {
            if (_dragonData?.AnimationData.TryGetValue(eventName, out var step) == true)
            {
                step();
            }
        });
        anim.Completed.Bind(clip =>
        {
            if (!string.Equals(clip, IdleClip, StringComparison.OrdinalIgnoreCase))
            {
                _dragonData?.AnimationEnd();
            }
        });
    }
}
