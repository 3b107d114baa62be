using Tandorela.Desktop.Sdl;

namespace Tandorela.Desktop.Platform;

/// <summary>The computer that the game runs on.</summary>
internal sealed class DesktopDevice : IDevice
{
    /// <summary>The first of the user's languages that the game speaks.</summary>
    public string SystemLanguage => SdlSession.PreferredLanguages()
        .SelectMany(code => Locale.All.Where(locale => locale.Code == code))
        .FirstOrDefault(Locale.At(Locale.Fallback))
        .SystemName;
}
