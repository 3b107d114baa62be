using System.Security.Cryptography;
using Tandorela.Desktop.Sdl;
using static SDL.SDL3;

namespace Tandorela.Desktop.Platform;

/// <summary>The computer that the game runs on.</summary>
internal sealed class DesktopDevice(StoredSettings stored, string launchLink) : IDevice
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
