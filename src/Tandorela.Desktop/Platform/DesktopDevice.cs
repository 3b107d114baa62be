using System.Security.Cryptography;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine.Storage;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Platform;
using static SDL.SDL3;

namespace Tandorela.Desktop.Platform;

/// <summary>The computer that the game runs on.</summary>
/// <param name="links">Where later invitations come in.</param>
/// <param name="comeForward">Brings the game's window to the front.</param>
internal sealed class DesktopDevice(StoredSettings stored, string launchLink, LinkInbox links, Action comeForward) : IDevice
{
    private const string IdKey = "DeviceId";
    private const int IdLength = 32;

    /// <summary>The first of the user's languages that the game speaks.</summary>
    public string SystemLanguage => SdlSession.PreferredLanguages()
        .SelectMany(code => Locale.All.Where(locale => locale.Code == code))
        .FirstOrDefault(Locale.At(Locale.Fallback))
        .SystemName;

    /// <summary>It alone signs a guest in, so it is random, not the computer's name, and it stays with the profile.</summary>
    public string MachineName { get; } = IdOf(stored);

    public string LaunchLink => launchLink;

    /// <summary>The player has opened an invitation while the game runs, and expects to see it.</summary>
    public string? TakeArrivedLink()
    {
        var link = links.Take();
        if (link is not null)
        {
            comeForward();
        }

        return link;
    }

    public void Vibrate(Vibration pattern)
    {
        // A computer has nothing to shake.
    }

    public void KeepScreenOn() => SDL_DisableScreenSaver();

    private static string IdOf(StoredSettings stored)
    {
        if (!stored.HasKey(IdKey))
        {
            stored.SetString(IdKey, RandomNumberGenerator.GetHexString(IdLength, lowercase: true));
        }

        return stored.GetString(IdKey);
    }
}
