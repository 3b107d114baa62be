using System.Numerics;
using SDL;
using SkiaSharp;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using static SDL.SDL3;

namespace Tandorela.Desktop.Sdl;

/// <summary>The game's window. The system measures it in points; on a dense display a point is more than one pixel.</summary>
internal sealed unsafe partial class Window : IDisposable
{
    /// <summary>How much of the free desktop the window takes at first. The rest is for its frame.</summary>
    private const float ShareOfDesktop = 0.9f;

    private const ulong Usual = SDL_WINDOW_HIDDEN | SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const ulong Unseen = SDL_WINDOW_HIDDEN | SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED;
    private const int LeastWidth = 270;
    private const int LeastHeight = 480;
    private const float UsualRefreshRate = 60;

    /// <summary>Makes the window, hidden until <see cref="Show"/>.</summary>
    /// <exception cref="StartException">The system refuses it.</exception>
    public Window(bool forGl)
    {
        var size = FirstSize();
        var flags = (SDL_WindowFlags)(forGl ? Usual | SDL_WINDOW_OPENGL : Usual);
        Handle = SDL_CreateWindow(Product.Name, (int)size.X, (int)size.Y, flags);
        if (Handle is null)
        {
            throw SdlSession.Failure("The window cannot be opened");
        }

        SDL_SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
    }

    public SDL_Window* Handle { get; }

    /// <summary>False while it is hidden, minimised or wholly covered.</summary>
    public bool IsSeen => ((ulong)SDL_GetWindowFlags(Handle) & Unseen) == 0;

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Viewport(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The frames a second of the display that the window is on.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    private float PixelsPerPoint => SDL_GetWindowPixelDensity(Handle);

    /// <summary>A point of the window, as a pointer event gives it, in screen units.</summary>
    public Vector2 ToScreen(float x, float y) => Viewport.ToScreen(new Vector2(x, y) * PixelsPerPoint);

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Asks for the window to be put in front, and restored if it is minimised.</summary>
    public void Raise()
    {
        if (((ulong)SDL_GetWindowFlags(Handle) & SDL_WINDOW_MINIMIZED) != 0)
        {
            SDL_RestoreWindow(Handle);
        }

        SDL_RaiseWindow(Handle);
    }

    /// <param name="icon">RGBA, not premultiplied.</param>
    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose() => SDL_DestroyWindow(Handle);

    private static Vector2 FirstSize()
    {
        SDL_Rect free;
        var desktop = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free) ? new Viewport(free.w, free.h) : default;
        var fitting = Vector2.Round(Screen.Size * desktop.PixelsPerUnit * ShareOfDesktop);
        return Vector2.Max(fitting, new Vector2(LeastWidth, LeastHeight));
    }
}
