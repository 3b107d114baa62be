using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Rigs;

/// <summary>Plays a rig's clips in its node's rectangle. Events and completions fire in order, once each, drawn or not.</summary>
public sealed class Rig : Graphic
{
    private Skeleton? skeleton;
    private RigClip? clip;
    private string? following;
    private bool loops;
    private float time;
    private int nextEvent;

    /// <summary>Counts calls to <see cref="Play"/>, so that a frame notices when one of its listeners changed the clip.</summary>
    private int playing;

    /// <summary>The rig's name under the rigs folder. Changing it shows the new rig's set-up pose.</summary>
    public string Name
    {
        get;
        set
        {
            field = value;
            skeleton = World.Current.Assets.Rigs.TryGetValue(value, out var rig) ? new Skeleton(rig.Value) : null;
            if (skeleton is null)
            {
                World.Current.Faults.Report($"There is no rig \"{value}\"");
            }

            ResetPose();
        }
    } = "";

    public float Speed { get; set; } = 1;

    /// <summary>The clip that plays, or played last; null in the set-up pose.</summary>
    public string? Clip => clip?.Name;

    public bool IsPlaying { get; private set; }

    public Signal<string> Event { get; } = new();

    /// <summary>Raised with the clip's name at its end, and at the end of every round of a loop.</summary>
    public Signal<string> Completed { get; } = new();

    /// <param name="thenLoop">A clip to loop once this one is over.</param>
    public Rig Play(string name, bool loop = false, string? thenLoop = null)
    {
        ResetPose();
        clip = skeleton?.Definition.Clips.GetValueOrDefault(name);
        (loops, following, IsPlaying) = (loop, thenLoop, clip is not null);
        if (clip is null)
        {
            World.Current.Faults.Report($"The rig \"{Name}\" has no clip \"{name}\"");
        }

        return this;
    }

    /// <summary>Drops the clip, with no completion, and shows the set-up pose.</summary>
    public void ResetPose()
    {
        playing++;
        (clip, time, nextEvent, IsPlaying) = (null, 0, 0, false);
    }

    /// <summary>Where a bone's pivot is on the screen now, for effects that come out of it.</summary>
    public Vector2 ScreenPositionOf(string bone) => Node.ToScreen(skeleton?.Locate(bone, clip, time, Node.Rect) ?? Vector2.Zero);

    public override void Draw(Painter painter) => skeleton?.Draw(painter, clip, time, Node.Rect);

    protected override void OnUpdate()
    {
        var mine = playing;
        time += IsPlaying ? DeltaTime * Speed : 0;
        while (IsPlaying && playing == mine && clip is { } current)
        {
            if (nextEvent < current.Events.Length && current.Events[nextEvent].Time <= time)
            {
                Event.Raise(current.Events[nextEvent++].Name);
            }
            else if (time >= current.Duration)
            {
                (time, nextEvent, IsPlaying) = (loops ? time - current.Duration : current.Duration, 0, loops);
                Completed.Raise(current.Name);
                if (playing == mine && following is not null)
                {
                    Play(following, loop: true);
                }
            }
            else
            {
                return;
            }
        }
    }
}
