using SDL;
using SkiaSharp;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine.Drawing;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Tandorela.Desktop.Presenting;

/// <summary>Draws on the processor: into the window's own pixels, or into a copy if Skia does not know their format.</summary>
internal sealed unsafe class SoftwarePresenter : IPresenter
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) drawnInto;
    private SDL_Surface* shown;
    private SDL_Surface* copy;

    public SoftwarePresenter()
    {
        // These two can show plain pixels by themselves. Left to choose, SDL would send them through GL after all.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Window = new Window(forGl: false);
    }

    public Window Window { get; }

    public bool WaitsForDisplay => false;

    public SKCanvas? Begin(Viewport size)
    {
        shown = SDL_GetWindowSurface(Window.Handle);
        if (shown is null)
        {
            return null;
        }

        if (drawnInto != (shown->pixels, shown->w, shown->h))
        {
            Release();
            drawnInto = (shown->pixels, shown->w, shown->h);
            var target = shown->format is SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888
                ? shown
                : copy = SDL_CreateSurface(shown->w, shown->h, SDL_PIXELFORMAT_XRGB8888);
            var shape = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888);
            surface = SKSurface.Create(shape, target->pixels, target->pitch);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        if (copy is not null)
        {
            SDL_BlitSurface(copy, null, shown, null);
        }

        SDL_UpdateWindowSurface(Window.Handle);
    }

    public void Dispose()
    {
        Release();
        Window.Dispose();
    }

    private void Release()
    {
        surface?.Dispose();
        SDL_DestroySurface(copy);
        copy = null;
    }
}
