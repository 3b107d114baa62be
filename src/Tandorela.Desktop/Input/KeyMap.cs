/*
 * Maps an SDL key press and its modifiers to one engine key, or to null when no arm matches, and
 * WindowInput.Press then drops it; typed letters reach the world through text events instead.
 */
using SDL;
using Tandorela.Engine.Input;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Tandorela.Desktop.Input;

/// <summary>Turns keys and this platform's shortcuts into the engine's keys.</summary>
internal static class KeyMap
{
    public static Key? Translate(SDL_Keycode code, SDL_Keymod held)
    {
        // AltGr arrives as Ctrl with Alt on some systems, and types a letter.
        var command = (held & (OperatingSystem.IsMacOS() ? SDL_KMOD_GUI : SDL_KMOD_CTRL)) != 0 && (held & SDL_KMOD_ALT) == 0;
        // Unlike command, this ignores the platform and Alt; it only turns Left and Right into
        // Home and End.
        var commandKey = (held & SDL_KMOD_GUI) != 0;
        // The first match wins, so guarded arms must stay above plain ones: Shift+Delete would be
        // Delete if SDLK_DELETE alone came first.
        return code switch
        {
            SDLK_A when command => Key.SelectAll,
            SDLK_C or SDLK_INSERT when command => Key.Copy,
            SDLK_X when command => Key.Cut,
            SDLK_V when command => Key.Paste,
            SDLK_DELETE when HasShift(held) => Key.Cut,
            SDLK_INSERT when HasShift(held) => Key.Paste,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => commandKey ? Key.Home : Key.Left,
            SDLK_RIGHT => commandKey ? Key.End : Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            _ => null,
        };
    }

    public static bool HasShift(SDL_Keymod held) => (held & SDL_KMOD_SHIFT) != 0;
}
