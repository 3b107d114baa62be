/*
 * Checks in each update whether the node is fully visible. Until it is, a sprite is held small or
 * a particle effect stopped; the first update that finds it in full view starts the bounce or the
 * particles, and is the last.
 */
using System.Numerics;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Holds an element back until it has scrolled wholly onto the screen, and then reveals it, once.</summary>
public sealed class VisibleRect : Component
{
    private const float WaitingScale = 0.85f;
    private const float RevealTime = 0.65f;

    public enum VisibleObject
    {
        Particle,
        Sprite,
    }

    public VisibleObject VisibleObjectType { get; init; } = VisibleObject.Sprite;

    public bool isVisible { get; private set; }

    protected override void OnUpdate()
    {
        isVisible = Helper.IsFullyVisibleFrom(Node);
        // Switching itself off ends the updates, so the reveal is not restarted in each later
        // frame. Enabling the component again would repeat the check.
        Enabled = !isVisible;
        switch (VisibleObjectType, isVisible)
        {
            case (VisibleObject.Sprite, false):
                Node.Scale = new Vector2(WaitingScale);
                break;
            case (VisibleObject.Sprite, true):
                this.ScaleTo(1, RevealTime).Ease(Ease.OutBounce);
                break;
            case (VisibleObject.Particle, false):
                Node.Get<Particles>().Stop();
                break;
            case (VisibleObject.Particle, true):
                Node.Get<Particles>().Play();
                break;
        }
    }
}
