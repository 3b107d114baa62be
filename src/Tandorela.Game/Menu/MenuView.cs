using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Online.Offline;

namespace Tandorela.Game.Menu;

/// <summary>Builds the main menu's scene.</summary>
public static class MenuView
{
    public static Node Build()
    {
        if (!TutorialStatus.IsPlayed)
        {
            return FirstRun.Build();
        }

        var ui = new UIMachine();
        ui.Shell.Greetings.Adopt(UpdatePopupView.Build());
        ui.Shell.Greetings.Adopt(LinkAccountView.Build());
        ui.Shell.Swipe.Menus[(int)State.HOME].Holding(OfflineView.Build(ui.OnlineOnly).At(0, -440));

        // The machine is added last, so that whatever its screens built has been created before it.
        return ui.Shell.Root.With(ui);
    }
}
