using SDL;
using SkiaSharp;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine.Drawing;
using static SDL.SDL3;

namespace Tandorela.Desktop.Presenting;

/// <summary>Draws on the graphics card, straight into the window's back buffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface? procedures;
    private readonly GRContext? skia;
    private SKSurface? surface;
    private Viewport surfaceSize;

    /// <param name="acceptsEmulation">Whether a GL that runs on the processor will do. It is slower than plain software.</param>
    /// <exception cref="StartException">There is no GL that will do.</exception>
    public GlPresenter(bool acceptsEmulation)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Window = new Window(forGl: true);
        context = SDL_GL_CreateContext(Window.Handle);
        if (context is not null && (acceptsEmulation || !IsEmulated()))
        {
            procedures = GRGlInterface.Create(Procedure);
            skia = procedures is null ? null : GRContext.CreateGl(procedures);
        }

        if (skia is null)
        {
            Dispose();
            throw new StartException("There is no GL that the game can draw on.");
        }

        WaitsForDisplay = SDL_GL_SetSwapInterval(1);
    }

    public Window Window { get; }

    public bool WaitsForDisplay { get; }

    public SKCanvas? Begin(Viewport size)
    {
        if (size != surfaceSize)
        {
            // Every sprite is painted anew for a new size, so the textures of the old one are of no more use.
            surface?.Dispose();
            skia!.PurgeResources();
            var backBuffer = new GRGlFramebufferInfo(fboId: 0, GlRgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, backBuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        skia!.Flush();
        SDL_GL_SwapWindow(Window.Handle);
    }

    public void Dispose()
    {
        surface?.Dispose();
        skia?.AbandonContext(releaseResources: true);
        skia?.Dispose();
        procedures?.Dispose();
        SDL_GL_DestroyContext(context);
        Window.Dispose();
    }

    /// <summary>GLX answers every name with some address, and Skia would call those of EGL.</summary>
    private static nint Procedure(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Procedure("glGetString");
        var name = PtrToStringUTF8(getString(GlRenderer)) ?? "";
        return Emulators.Any(emulator => name.Contains(emulator, StringComparison.OrdinalIgnoreCase));
    }
}
