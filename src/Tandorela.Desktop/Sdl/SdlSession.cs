using SDL;
using static SDL.SDL3;

namespace Tandorela.Desktop.Sdl;

/// <summary>SDL itself, from its start to its end. Everything else in this folder lives within one.</summary>
internal sealed class SdlSession : IDisposable
{
    /// <exception cref="StartException">There is no display.</exception>
    public SdlSession()
    {
        SDL_SetAppMetadata(Product.Name, Product.Version, Product.Name);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // With XInput 2, a quick tap arrives twice under a window manager that holds clicks back and replays them.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Outside a Wayland session, merely looking for one prints an error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL may settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartException("There is no display to open a window on.");
        }
    }

    /// <summary>The two-letter codes of the languages that the user reads, the favourite first.</summary>
    public static unsafe IReadOnlyList<string> PreferredLanguages()
    {
        using var locales = SDL_GetPreferredLocales();
        return [.. Enumerable.Range(0, locales?.Count ?? 0).Select(i => PtrToStringUTF8(locales![i].language) ?? "")];
    }

    /// <summary>The failure to throw when a call that the game cannot do without has just failed.</summary>
    public static StartException Failure(string what) => new($"{what}: {SDL_GetError()}");

    public void Dispose() => SDL_Quit();
}
