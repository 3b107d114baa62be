using Tandorela.Engine;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Versus.Results;

namespace Tandorela.Game.Menu.Home;

public sealed partial class HomeState
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// Sends the results that the last matches left behind, and shows the experience and the egg that they bring.
    /// </summary>
    private async Task LoadData()
    {
        if (TempDataTransfer.Shared.SendPending() is { IsCompleted: false } sending)
        {
            var popups = Popups.Refresh(true);
            try
            {
                await sending;

                // The answers to the results carry the player's record: a rise in rank is celebrated now, and a loss may
                // have cost one instead.
                ui.UserExperience();
                ui.UpdateAllTMP();
                ui.ExperienceIndexOf();
                ShowRank();
            }
            finally
            {
                popups.Refresh(false);
            }
        }

        if (!ui.IsDestroyed)
        {
            ui.AllDragonEggTMP();
        }
    }
}
