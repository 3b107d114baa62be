using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Machines;

namespace Tandorela.Game.Menu;

/// <summary>A screen of the main menu. Its panel is open exactly while it is the current state.</summary>
public abstract class MenuState(string stateName, UIMachine machine) : BaseState<UIMachine>(stateName, machine)
{
    private const float ScaleOutTime = 0.5f;

    /// <summary>Whether closing a screen that was opened from this one leads back here.</summary>
    public virtual bool IsReturnedTo => false;

    public bool IsCurrent => !ui.IsDestroyed && ui.CurrentState == this;

    protected static ModelContainer Store => ModelContainer.Shared;

    private static StateParticleController Particles => StateParticleController.Instance;

    private static VisibleTween Tweens => VisibleTween.Instance;

    protected UIMachine ui => Machine;

    /// <summary>The pieces of this screen that come in one after another, added by its view in that order.</summary>
    protected List<Node> Entrance { get; } = [];

    /// <summary>Null for a page, which is always there.</summary>
    protected abstract Node? Panel { get; }

    /// <summary>Opens this screen, unless it is open.</summary>
    public void Enter()
    {
        if (!IsCurrent)
        {
            ui.ChangeState(this);
        }
    }

    public override void StateEnter() => Panel?.Open();

    public override void StateExit() => Panel?.Close();

    protected static void StopMenuParticles() =>
        StateParticleController.ControlParticles(Particles.MainMenuParticles, play: false);

    /// <summary>Lets the pieces of a screen grow in, one after another.</summary>
    protected void ScaleIn() => Tweens.Run(VisibleTween.ScaleGroupController(Entrance));

    protected void ScaleOut(float seconds = ScaleOutTime)
    {
        foreach (var piece in Enumerable.Reverse(Entrance))
        {
            piece.ScaleTo(0, seconds).Ease(Ease.InBounce);
        }
    }
}
