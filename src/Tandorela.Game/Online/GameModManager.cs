using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Online;

/// <summary>How this copy of the game runs: its mode, its backend and servers, and the link of a pending friend match.</summary>
public sealed partial class GameModManager : Component, IPersistentSingleton
{
    private readonly RunSettings settings = GameHost.Current.Run;

    public static bool IsOffline => GameMod.IsOffline;

    /// <summary>The run mode, which lies below the backend's client so that it can ask it too.</summary>
    public GameModType _GameModType
    {
        get => GameMod.Shared.Mode;
        set => GameMod.Shared.Mode = value;
    }

    public string GameVersion { get; init; } = BackendProtocol.GameVersion;

    /// <summary>The base of the game's web pages.</summary>
    public string GameSiteLink => settings.SiteLink;

    /// <summary>The base of the link that a player shares to invite a friend.</summary>
    public string deeplinkBrowserURL => settings.DeeplinkBrowserUrl;

    /// <summary>What a friend match's link begins with. The inviting player's name follows.</summary>
    public string deepLinkCallbackURL => settings.DeepLinkCallbackUrl;

    /// <summary>The link of the friend match or rematch to be played next; empty when there is none.</summary>
    public string deeplinkURL { get; set; } = "";

    /// <summary>Raised when the game is opened with a link while it runs, once the link is <see cref="deeplinkURL"/>.</summary>
    public Signal LinkArrived { get; } = new();

    /// <summary>
    /// Takes the link that the game was opened with. A shared link carries the name escaped, and the pending link holds it as
    /// it is, as the friend's own game names it.
    /// </summary>
    public void onDeepLinkActivated(string url) => deeplinkURL =
        deepLinkCallbackURL.Length > 0 && url.StartsWith(deepLinkCallbackURL, StringComparison.Ordinal)
            ? deepLinkCallbackURL + Uri.UnescapeDataString(url[deepLinkCallbackURL.Length..])
            : url;

    /// <summary>The link that brings a friend to the named player's match, with the name escaped.</summary>
    public string SharedLink(string playerName) => $"{deeplinkBrowserURL}?playername={Uri.EscapeDataString(playerName)}";

    /// <summary>Takes up the run mode anew, after <see cref="_GameModType"/> has left the offline mode.</summary>
    public void OfflineToOnlineMode() => EnterMode();

    protected override void OnCreate()
    {
        World.Faults.Reported += LogFault;
        GameMod.Shared.Written += DeveloperLog.Write;
        EnterMode();
    }

    protected override void OnStart()
    {
        if (IsOffline)
        {
            OfflineMod();
        }

        if (_GameModType == GameModType.DeveloperMode)
        {
            DeveloperConsoleView.Build(messages, settings.FpsRefresh).SetParent(Node);
        }
    }

    protected override void OnUpdate()
    {
        if (GameHost.Current.Device.TakeArrivedLink() is { } link)
        {
            onDeepLinkActivated(link);
            LinkArrived.Raise();
        }
    }

    protected override void OnDestroy()
    {
        World.Faults.Reported -= LogFault;
        GameMod.Shared.Written -= DeveloperLog.Write;
    }

    private void EnterMode()
    {
        var backend = GameHost.Current.Backend;
        Api_Manager.GetInstance.ApiBaseUrl =
            _GameModType == GameModType.DeveloperMode ? backend.DeveloperUrl : backend.ProductUrl;
        onDeepLinkActivated(GameHost.Current.Device.LaunchLink);
    }
}
