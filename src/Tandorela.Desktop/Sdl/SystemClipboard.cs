using Tandorela.Engine.Input;
using static SDL.SDL3;

namespace Tandorela.Desktop.Sdl;

/// <summary>The clipboard that the game shares with other programs.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
