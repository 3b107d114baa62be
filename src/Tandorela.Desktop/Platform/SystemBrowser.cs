using Tandorela.Game.Platform;
using static SDL.SDL3;

namespace Tandorela.Desktop.Platform;

/// <summary>Hands pages to the user's web browser.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public bool Open(Uri page) => SDL_OpenURL(page.AbsoluteUri);
}
