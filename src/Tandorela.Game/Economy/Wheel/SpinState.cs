/*
 * Builds the wheel's screen while the menu state is constructed and binds the right menu's spin
 * button to entering it; entry also stops the menu's particles and scales the screen in, and exit
 * scales it out.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>The screen of the spin wheel.</summary>
public sealed class SpinState : MenuState
{
    public SpinState(UIMachine machine) : base("SpinState", machine)
    {
        Panel = SpinView.Build(ui, Wheel, Entrance);
        ui.RightMenuSpinButton.Bind(Enter);
    }

    public SpinWheel Wheel { get; } = new();

    protected override Node Panel { get; }

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();
        ScaleIn();
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut();
    }
}
