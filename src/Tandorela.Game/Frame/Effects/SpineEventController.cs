using Tandorela.Engine;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>What to do when a rig's clip reaches the event of this name.</summary>
public sealed record SpineAnimationEventData(string eventName, Action animationEvent);

/// <summary>Plays one clip of its node's rig each time it is shown, and relays the clip's events and its end.</summary>
public sealed class SpineEventController : Component
{
    public required string spineAnimName { get; set; }

    public IReadOnlyList<SpineAnimationEventData> spineEvents { get; init; } = [];

    public Signal spineEndEvent { get; } = new();

    protected override void OnCreate()
    {
        var anim = Node.Get<Rig>();
        anim.Event.Bind(RelayEvent);
        anim.Completed.Bind(RelayEnd);
    }

    protected override void OnEnable() => Node.Get<Rig>().Play(spineAnimName);

    private void RelayEvent(string name)
    {
        foreach (var entry in spineEvents.Where(entry => IsRunning && entry.eventName == name))
        {
            entry.animationEvent();
        }
    }

    private void RelayEnd(string clip)
    {
        if (IsRunning)
        {
            spineEndEvent.Raise();
        }
    }
}
