using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>A sign-in through an outside service, for the first-login panel and for the menu's account screen.</summary>
public abstract class SocialAuth : Component
{
    /// <summary>Signs in and reloads the loading scene. The buttons are off meanwhile, and work again after a failure.</summary>
    /// <param name="directlyLoadScene">Whether to leave the scene without its loading overlay.</param>
    public async Task<bool> AuthProcess(IReadOnlyList<Button> buttons, bool directlyLoadScene)
    {
        if (GameModManager.IsOffline)
        {
            return false;
        }

        Allow(buttons, false);
        var signedIn = false;
        try
        {
            signedIn = await SignIn(directlyLoadScene);
        }
        catch (Exception failure)
        {
            World.Faults.Report($"The sign-in of {GetType().Name}", failure);
            Fail("please_try_again");
        }

        Allow(buttons, !signedIn);
        return signedIn;
    }

    protected static bool Fail(string key)
    {
        Toast.Failure(LocaleSelector.GetKeyValue(key));
        return false;
    }

    protected abstract Task<bool> SignIn(bool directlyLoadScene);

    private static void Allow(IReadOnlyList<Button> buttons, bool allowed)
    {
        foreach (var button in buttons)
        {
            button.Interactable = allowed;
        }
    }
}
