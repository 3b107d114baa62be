using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;

namespace Tandorela.Game.Platform;

/// <summary>Opens web pages, and tells the player when that cannot be done.</summary>
public static class WebPages
{
    private static GameModManager RunMode => GameModManager.Instance;

    /// <summary>Opens a page of the game's own site, such as "create-ticket".</summary>
    public static void OpenSite(string page) =>
        Open(RunMode.GameSiteLink is { Length: > 0 } site ? site + page : "");

    /// <summary>The address may come from a server, so nothing but http(s) ever reaches the system.</summary>
    public static void Open(string address)
    {
        if (address.Length == 0)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("no_site_configured"));
        }
        else if (!Uri.TryCreate(address, UriKind.Absolute, out var page)
            || page.Scheme is not ("http" or "https")
            || !GameHost.Current.Browser.Open(page))
        {
            Toast.Failure(LocaleSelector.GetKeyValue("page_not_opened"));
        }
    }
}
