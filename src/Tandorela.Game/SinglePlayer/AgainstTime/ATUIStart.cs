/*
 * Fills in the screen at once and takes the egg in the background, so entering the state does not
 * wait for it. A player for whom UnLimitedEggControl holds is not charged.
 */
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Machines;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>Shows who plays and for how long, and takes the run's egg.</summary>
public sealed class ATUIStart(AgainstTimeUIManager guiManager) : BaseState<AgainstTimeUIManager>("ATUIStart", guiManager)
{
    public override void StateEnter()
    {
        base.StateEnter();
        Machine.Hud.ShowPlayer();
        Machine.Hud.Clock.Show(Machine.Player.SecondsLeft);
        PayForMatch().Forget();
    }

    private async Task PayForMatch()
    {
        if (!Helper.UnLimitedEggControl())
        {
            await ModelContainer.Shared.EggRemove();
        }

        // Repeated because the egg may have gone since StateEnter.
        Machine.Hud.ShowPlayer();
    }
}
