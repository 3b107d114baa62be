using Tandorela.Engine;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Menu.Settings;

/// <summary>The two ways to part from an account. Neither calls the backend.</summary>
internal static class AccountActions
{
    private static PreLoading Loading => PreLoading.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public static void SignOut()
    {
        World.Current.Stored.DeleteKey(TutorialStatus.Key);
        Account.Nobody.Store();
        Loading.Load(GameScenes.Loading);
    }

    /// <summary>An account is deleted on the game's site. Until then the player stays signed in.</summary>
    public static void DeleteAccount() =>
        MenuKit.Ask("warning", "delete_account_description", yes: OpenDeletionPage, yesKey: "delete", noKey: "leave_matchmaking");

    private static void OpenDeletionPage()
    {
        WebPages.OpenSite("delete-account");
        Popups.MiniClosePanel();
    }
}
