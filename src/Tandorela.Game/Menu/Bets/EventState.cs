/*
 * Runs the bet page: entering it starts its particles, scales it in and writes the stakes on its
 * cards, and leaving stops the particles and scales it out.
 */
using Tandorela.Game.Frame.Effects;

namespace Tandorela.Game.Menu.Bets;

/// <summary>The page of the bet matches, with a card for each amount that the backend offers.</summary>
public sealed class EventState : PageState
{
    private readonly EventView view;

    public EventState(UIMachine machine) : base("EventState", machine, State.EVENT)
    {
        // The popup comes first, because the view's cards are wired to open it.
        BetPopup = new BetPopup(ui);
        view = new EventView(ui, Page, BetPopup, Entrance);
    }

    public BetPopup BetPopup { get; }

    public override bool IsReturnedTo => true;

    public override void StateEnter()
    {
        StopMenuParticles();
        StateParticleController.ControlParticles(ui.Shell.Particles.EventStateParticles, play: true);
        ScaleIn();
        // Written on each entry, so the cards follow the game settings as they are then; those
        // beyond the offered amounts are hidden.
        BetPopup.BetAmountsTMP(view.Cards);
    }

    public override void StateExit()
    {
        StateParticleController.ControlParticles(ui.Shell.Particles.EventStateParticles, play: false);
        ScaleOut();
    }
}
