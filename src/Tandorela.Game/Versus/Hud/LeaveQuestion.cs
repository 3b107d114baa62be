using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The question before a return to the menu, from the search or from a running match.</summary>
public static class LeaveQuestion
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <param name="stay">What a no does besides closing the question.</param>
    public static void Ask(string description, Func<Task> leave, Action? stay = null)
    {
        var popups = Popups;
        popups.MiniTitle(LocaleSelector.GetKeyValue("return_main_menu"))
            .MiniDescription(description)
            .MiniShowAllButton(LocaleSelector.GetKeyValue("popup_butons_yes"), LocaleSelector.GetKeyValue("popup_butons_no"))
            .MiniYesAction(() => leave().Forget())
            .MiniNoAction(() =>
            {
                popups.MiniClosePanel();
                stay?.Invoke();
            })
            .MiniShowPanel();
    }
}
